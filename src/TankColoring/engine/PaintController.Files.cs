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
    private Texture2D? maskImage;

    // Scratch images of the preview, kept from one save to the next.
    private Texture2D? miniScaled;
    private Texture2D? miniBlock;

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
    public void Load(string pictureId)
    {
        StopRoutine(loadRoutine);
        IsLoaded = false;
        loadRoutine = StartRoutine(LoadPicture(pictureId));
    }

    public Texture2D? GetExampleImage() => exampleImage;

    private IEnumerator LoadPicture(string pictureId)
    {
        IsLoaded = false;
        sheet?.SetActive(false);
        Hint?.Reset();
        var folder = FileManager.GetStreamingAssetsPath() + "/Pictures/" + pictureId;

        // One request at a time, polled once per frame.
        // Each visit reuses the images of the last one rather than making new ones.
        // The example only helps: without it the picture still opens, its example showing nothing.
        var artwork = new ArtworkRequest(folder + "/example.png", exampleImage);
        yield return artwork.Run();
        exampleImage = artwork.Image;

        artwork = new ArtworkRequest(folder + "/mini.png", miniImage);
        yield return artwork.Run();
        if (!artwork.Succeeded)
            yield break;
        miniImage = artwork.Image;

        artwork = new ArtworkRequest(folder + "/border.png", borderImage);
        yield return artwork.Run();
        if (!artwork.Succeeded)
            yield break;
        borderImage = artwork.Image;

        artwork = new ArtworkRequest(folder + "/mask.png", maskImage);
        yield return artwork.Run();
        if (!artwork.Succeeded)
            yield break;
        maskImage = artwork.Image;
        if (!SetMask(maskImage!))
            yield break;

        OverlayTexture ??= new Texture2D(CANVAS_SIZE_WIDHT, CANVAS_SIZE_HEIGHT);
        CanvasTexture ??= new Texture2D(CANVAS_SIZE_WIDHT, CANVAS_SIZE_HEIGHT);
        var savedPath = SavedCanvasPath(pictureId);
        Rgba32[]? first = null;
        if (FileManager.Exists(savedPath))
        {
            var address = FileManager.GetPersistentDataPathPath() + "/" + pictureId + ".png";
            Debug.Log(address);
            var saved = new ArtworkRequest(address);
            yield return saved.Poll();
            if (saved.Error != null)
            {
                ArtworkRequest.LogFailure(address, saved.Error);
                yield break;
            }
            first = ReadSavedCanvas(saved.Bytes!, savedPath);
        }
        // A picture loaded before on this sheet leaves its states for reuse.
        foreach (var state in canvasPixelsBuffer)
            spareState = state;
        canvasPixelsBuffer.Clear();
        indexCanvas = 0;
        first ??= TakeBlankState();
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
    /// The saved canvas as a state, or null when the file is damaged or of another size: it is
    /// moved aside, kept for a look, and the picture starts blank instead of never opening again.
    /// </summary>
    private Rgba32[]? ReadSavedCanvas(byte[] bytes, string path)
    {
        if (CanvasTexture!.LoadImage(bytes) && CanvasTexture.Width == CANVAS_SIZE_WIDHT && CanvasTexture.Height == CANVAS_SIZE_HEIGHT)
            return CanvasTexture.GetPixels();
        CanvasTexture = new Texture2D(CANVAS_SIZE_WIDHT, CANVAS_SIZE_HEIGHT);
        var aside = AtomicFile.MoveAside(path, ".bad");
        Debug.LogError($"Saved picture {path} is not a {CANVAS_SIZE_WIDHT} x {CANVAS_SIZE_HEIGHT} PNG; moved to {aside ?? "nowhere (move failed)"}, starting blank");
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
        if (!TryWrite(SavedCanvasPath(pictureId), CanvasTexture.EncodeToPNG()))
            return;
        ProgressFile.Of(Game).Set(pictureId, ProgressFile.ToPercent(ColouredShare()));

        miniScaled ??= new Texture2D(MINI_SIZE_WIDHT, MINI_SCALED_HEIGHT);
        miniBlock ??= new Texture2D(MINI_SIZE_WIDHT, MINI_SIZE_HEIGHT);
        ImageResize.Bilinear(CanvasTexture.PixelSpan, CANVAS_SIZE_WIDHT, CANVAS_SIZE_HEIGHT, miniScaled.PixelSpan, MINI_SIZE_WIDHT, MINI_SCALED_HEIGHT);
        var firstRow = (MINI_SCALED_HEIGHT - MINI_SIZE_HEIGHT) / 2 + 1;
        miniScaled.PixelSpan.Slice(firstRow * MINI_SIZE_WIDHT, MINI_SIZE_WIDHT * MINI_SIZE_HEIGHT).CopyTo(miniBlock.PixelSpan);
        var merged = miniImage == null ? null : MergeImage(miniBlock, miniImage);
        if (merged == null)
            return;
        var miniPath = Game.Application.PersistentDataPath + "/" + pictureId + "_mini.png";
        if (TryWrite(miniPath, merged.EncodeToPNG()))
            Debug.Log("Save mini image to:" + miniPath);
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
