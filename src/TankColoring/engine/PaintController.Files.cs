using System.Collections;
using Platform.Core;
using Platform.Graphics;
using Platform.Services;
using Platform.Storage;
using TankColoring.App;

namespace TankColoring.Engine;

// Loading a picture's artwork and saved progress, and saving progress with its preview.
public sealed partial class PaintController
{
    public const int MINI_SIZE_WIDHT = 490;
    public const int MINI_SIZE_HEIGHT = 276;

    // The preview is cut from the canvas scaled to the preview's width.
    private const int MINI_SCALED_HEIGHT = CANVAS_SIZE_HEIGHT * MINI_SIZE_WIDHT / CANVAS_SIZE_WIDHT;

    private Texture2D? exampleImage;
    private Texture2D? miniImage;
    private Texture2D? borderImage;

    // Scratch images of the preview, kept from one save to the next.
    private Texture2D? miniScaled;
    private Texture2D? miniBlock;
    private Texture2D? miniMerged;

    /// <summary>Larger progress files are refused unread: an uncompressed 1024 × 768 RGBA PNG is about 3.1 MiB.</summary>
    public const int MAX_PROGRESS_FILE_BYTES = 4 << 20;

    /// <summary>Larger saved previews are refused unread: an uncompressed 490 × 276 RGBA PNG is about 0.5 MiB.</summary>
    public const int MAX_PREVIEW_FILE_BYTES = 1 << 20;

    // Progress files that could be neither read nor moved aside: they may hold the child's picture.
    private readonly HashSet<string> keptProgress = new(StringComparer.Ordinal);

    // The running load; a stored handle means busy.
    private Routine? loadRoutine;

    /// <summary>False from the start of a load until it has fully succeeded.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>True while a load runs.</summary>
    public bool IsLoading => loadRoutine is { IsRunning: true };

    /// <summary>True once a load has ended without succeeding; the screen can react instead of waiting.</summary>
    public bool IsLoadFailed => loadRoutine is { IsRunning: false } && !IsLoaded;

    /// <summary>
    /// Starts loading the picture and returns at once; wait for <see cref="IsLoaded"/>. A load
    /// still running is stopped first, so two loads never write the same canvas.
    /// </summary>
    public void Load(string pictureId) => Load(pictureId, PictureArtwork.Builtin(pictureId));

    /// <summary>As <see cref="Load(string)"/>, with the artwork read from where <paramref name="artwork"/> says.</summary>
    public void Load(string pictureId, PictureArtwork artwork)
    {
        StopRoutine(loadRoutine);
        IsLoaded = false;
        loadRoutine = StartRoutine(LoadPicture(pictureId, artwork));
    }

    public Texture2D? GetExampleImage() => exampleImage;

    private IEnumerator LoadPicture(string pictureId, PictureArtwork files)
    {
        IsLoaded = false;
        sheet?.SetActive(false);
        spares.Prepare(PIXELS_BUFFER_MAX + 1, history.Count + (fade.State == null ? 0 : 1));
        Hint?.Reset();
        var folder = files.Folder;

        // One request at a time, polled once per frame.
        // Each visit reuses the images of the last one rather than making new ones.
        // The example only helps: without it the picture still opens, its example showing nothing.
        var artwork = new ArtworkRequest(folder + "/example.png", exampleImage);
        yield return artwork.Run();
        exampleImage = artwork.Image;

        artwork = new ArtworkRequest(files.MiniAddress, miniImage);
        yield return artwork.Run();
        if (!artwork.Succeeded)
            yield break;
        miniImage = artwork.Image;

        artwork = new ArtworkRequest(folder + "/" + files.BorderFile, borderImage);
        yield return artwork.Run();
        if (!artwork.Succeeded)
            yield break;
        borderImage = artwork.Image;

        artwork = new ArtworkRequest(folder + "/mask.png");
        yield return artwork.Poll();
        spares.Collect();
        if (!ReadMask(artwork))
            yield break;

        OverlayTexture ??= new Texture2D(CANVAS_SIZE_WIDHT, CANVAS_SIZE_HEIGHT);
        CanvasTexture ??= new Texture2D(CANVAS_SIZE_WIDHT, CANVAS_SIZE_HEIGHT);
        // A picture loaded before on this sheet leaves its states for reuse.
        history.Release();

        var savedPath = SavedCanvasPath(pictureId);
        keptProgress.Remove(savedPath);
        Rgba32[]? first = null;
        if (FileManager.Exists(savedPath))
        {
            var address = FileManager.GetPersistentDataPathPath() + "/" + pictureId + ".png";
            Debug.Log(address);
            var saved = new ArtworkRequest(address, limit: (CANVAS_SIZE_WIDHT, CANVAS_SIZE_HEIGHT, MAX_PROGRESS_FILE_BYTES));
            yield return saved.Poll();
            first = saved.Error == null
                ? ReadSavedCanvas(saved.Bytes!, savedPath)
                : SetProgressAside(savedPath, "cannot be read: " + saved.Error);
        }
        first ??= spares.TakeBlank();
        AddPixelsBuffer(first);
        UpdateCanvas();

        borderMaterial.MainTexture = borderImage;
        animationMaterial.MainTexture = OverlayTexture;
        canvasMaterial.MainTexture = CanvasTexture;
        animationObject?.SetActive(false);
        sheet?.SetActive(true);

        CalculateAreaIndexs();
        IsLoaded = true;
    }

    /// <summary>
    /// Sets the fillable pixels from the mask's bytes. The mask is needed only for that, so it is
    /// decoded into a spare state, which goes straight back: no image is kept for it.
    /// </summary>
    private bool ReadMask(ArtworkRequest request)
    {
        var state = spares.Take();
        var pixels = state;
        var read = request.TryDecode(ref pixels, out var width, out var height) && SetMask(pixels, width, height);
        spares.Return(state);
        return read;
    }

    /// <summary>
    /// The saved canvas as a state, or null when the file is damaged or of another size. Its size
    /// is checked before anything is decoded, so a hostile header takes no memory.
    /// </summary>
    private Rgba32[]? ReadSavedCanvas(byte[] bytes, string path)
    {
        var state = spares.Take();
        var problem = ProgressProblem(bytes, CANVAS_SIZE_WIDHT, CANVAS_SIZE_HEIGHT);
        if (problem == null && PngCodec.TryDecode(bytes, ref state, out _, out _, out problem))
            return state;
        spares.Return(state);
        return SetProgressAside(path, $"is not a {CANVAS_SIZE_WIDHT} x {CANVAS_SIZE_HEIGHT} PNG ({problem})");
    }

    /// <summary>
    /// Why a progress file cannot be an image of the given size, from its length and header
    /// alone; null when it may be decoded.
    /// </summary>
    internal static string? ProgressProblem(ReadOnlySpan<byte> png, int width, int height)
    {
        if (png.Length > MAX_PROGRESS_FILE_BYTES)
            return $"{png.Length} bytes, more than the {MAX_PROGRESS_FILE_BYTES} allowed";
        if (!PngCodec.TryReadSize(png, out var w, out var h))
            return "no PNG header";
        return (w, h) == (width, height) ? null : $"its header claims {w} x {h}";
    }

    /// <summary>
    /// Moves a progress file that cannot be used aside, kept for a look, so the picture starts
    /// blank instead of never opening again. One that cannot be moved is never written over.
    /// </summary>
    private Rgba32[]? SetProgressAside(string path, string problem)
    {
        if (AtomicFile.TryMoveAside(path, ".bad", out var aside, out var moveError))
        {
            Debug.LogError($"Saved picture {path} {problem}; moved to {aside}, starting blank");
            return null;
        }
        keptProgress.Add(path);
        Debug.LogError($"Saved picture {path} {problem}; it could not be moved aside ({moveError}), so it is kept and not saved over; starting blank");
        return null;
    }

    /// <summary>Writes the shown state as "id.png" and its preview as "id_mini.png"; a failed write keeps the old file.</summary>
    public void Save(string pictureId)
    {
        // A failed or unfinished load shows no real progress; writing it would overwrite the child's picture.
        if (!IsLoaded || CanvasTexture == null)
        {
            Debug.LogWarning($"Save of {pictureId} before its picture has loaded: nothing written");
            return;
        }
        var savedPath = SavedCanvasPath(pictureId);
        if (keptProgress.Contains(savedPath))
        {
            Debug.LogError($"Save of {pictureId}: {savedPath} could not be read or moved aside and may hold the picture; nothing written");
            return;
        }
        if (!TryWrite(savedPath, CanvasTexture.EncodeToPNG()))
            return;
        ProgressFile.Of(Game).Set(pictureId, ProgressFile.ToPercent(ColouredShare()));

        miniScaled ??= new Texture2D(MINI_SIZE_WIDHT, MINI_SCALED_HEIGHT);
        miniBlock ??= new Texture2D(MINI_SIZE_WIDHT, MINI_SIZE_HEIGHT);
        CutPreview(CanvasTexture.PixelSpan, miniScaled.PixelSpan, miniBlock.PixelSpan);
        miniMerged ??= new Texture2D(MINI_SIZE_WIDHT, MINI_SIZE_HEIGHT);
        if (miniImage == null || !ShareImageComposer.Merge(miniBlock, miniImage, miniMerged))
            return;
        var merged = miniMerged;
        var miniPath = Game.Application.PersistentDataPath + "/" + pictureId + "_mini.png";
        if (TryWrite(miniPath, merged.EncodeToPNG()))
            Debug.Log("Save mini image to:" + miniPath);
    }

    /// <summary>The preview block of a canvas-sized image: scaled to the preview's width, then its middle rows.</summary>
    internal static Rgba32[] CutPreview(ReadOnlySpan<Rgba32> canvas)
    {
        var block = new Rgba32[MINI_SIZE_WIDHT * MINI_SIZE_HEIGHT];
        CutPreview(canvas, new Rgba32[MINI_SIZE_WIDHT * MINI_SCALED_HEIGHT], block);
        return block;
    }

    private static void CutPreview(ReadOnlySpan<Rgba32> canvas, Span<Rgba32> scaled, Span<Rgba32> block)
    {
        ImageResize.Bilinear(canvas, CANVAS_SIZE_WIDHT, CANVAS_SIZE_HEIGHT, scaled, MINI_SIZE_WIDHT, MINI_SCALED_HEIGHT);
        var firstRow = (MINI_SCALED_HEIGHT - MINI_SIZE_HEIGHT) / 2 + 1;
        scaled.Slice(firstRow * MINI_SIZE_WIDHT, MINI_SIZE_WIDHT * MINI_SIZE_HEIGHT).CopyTo(block);
    }

    private string SavedCanvasPath(string pictureId) =>
        Game.Application.PersistentDataPath + "/" + pictureId + ".png";

    private static bool TryWrite(string path, byte[] bytes)
    {
        try
        {
            AtomicFile.Write(path, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Cannot write {path}: {e.Message}");
            return false;
        }
    }
}
