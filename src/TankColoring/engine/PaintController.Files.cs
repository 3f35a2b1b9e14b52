using System.Collections;
using Platform.Core;
using Platform.Graphics;
using Platform.Services;
using TankColoring.Shared;

namespace TankColoring.Engine;

// Loading a picture's artwork and saved progress, and saving progress with its preview.
public sealed partial class PaintController
{
    public const int MINI_SIZE_WIDHT = 490;
    public const int MINI_SIZE_HEIGHT = 276;

    // The artwork and saved progress of the picture, with the images kept for the next one.
    private readonly PictureFiles files = new();

    /// <summary>Larger progress files are refused unread: an uncompressed 1024 × 768 RGBA PNG is about 3.1 MiB.</summary>
    public const int MAX_PROGRESS_FILE_BYTES = 4 << 20;

    /// <summary>Larger saved previews are refused unread: an uncompressed 490 × 276 RGBA PNG is about 0.5 MiB.</summary>
    public const int MAX_PREVIEW_FILE_BYTES = 1 << 20;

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

    public Texture2D? GetExampleImage() => files.Example;

    /// <summary>The outline drawing of the loaded picture.</summary>
    private Texture2D? OutlineImage => files.Border;

    private IEnumerator LoadPicture(string pictureId, PictureArtwork picture)
    {
        IsLoaded = false;
        FinishAreaBuild();
        // The picture's files as its last save left them.
        PictureWrites.Of(Game).Finish();
        ShowSheet(false);
        PrepareStates();
        Hint?.Reset();
        var folder = picture.Folder;

        // One request at a time, polled once per frame.
        // Each visit reuses the images of the last one rather than making new ones.
        // The example only helps: without it the picture still opens, its example showing nothing.
        var artwork = new ArtworkRequest(folder + "/example.png");
        yield return artwork.Poll();
        CollectSpareStates();
        files.Example = ReadDrawnImage(artwork, files.Example);

        artwork = new ArtworkRequest(picture.MiniAddress, files.Mini);
        yield return artwork.Run();
        if (!artwork.Succeeded)
            yield break;
        files.Mini = artwork.Image;

        artwork = new ArtworkRequest(folder + "/" + picture.BorderFile);
        yield return artwork.Poll();
        files.Border = ReadDrawnImage(artwork, files.Border);
        files.BorderFile = files.Border == null ? null : artwork.Bytes;
        if (files.Border == null)
            yield break;

        artwork = new ArtworkRequest(folder + "/mask.png");
        yield return artwork.Poll();
        if (!ReadMask(artwork))
            yield break;

        StartStates();

        var savedPath = SavedCanvasPath(pictureId);
        files.Reconsider(savedPath);
        Rgba32[]? first = null;
        if (FileManager.Exists(savedPath))
        {
            var address = FileManager.GetPersistentDataPathPath() + "/" + pictureId + ".png";
            Debug.Log(address);
            var saved = new ArtworkRequest(address, limit: (CANVAS_SIZE_WIDHT, CANVAS_SIZE_HEIGHT, MAX_PROGRESS_FILE_BYTES));
            yield return saved.Poll();
            if (saved.Error == null)
                first = ReadSavedState(saved.Bytes!, savedPath);
            else
                files.SetProgressAside(savedPath, "cannot be read: " + saved.Error);
        }
        first ??= TakeBlankState();
        AddPixelsBuffer(first);
        UpdateCanvas();

        ShowOnQuads(files.Border);
        ShowSheet(true);

        // Nothing reads the areas before the load has ended, so the frames go on meanwhile.
        var build = BuildAreasInBackground();
        while (!build.IsDone)
            yield return null;
        FinishAreaBuild();
        ForgetAreaOrder();
        IsLoaded = true;
    }

    /// <summary>
    /// Sets the fillable pixels from the mask's bytes. The mask is needed only for that, so it is
    /// decoded into a spare state, which goes straight back: no image is kept for it.
    /// </summary>
    private bool ReadMask(ArtworkRequest request)
    {
        var state = TakeSpareState();
        var pixels = state;
        var read = request.TryDecode(ref pixels, out var width, out var height) && SetMask(pixels, width, height);
        ReturnSpareState(state);
        return read;
    }

    /// <summary>
    /// The image of a file that is only drawn, into <paramref name="reuse"/> when there is one:
    /// decoded into a spare state, uploaded at once and the state given back, so that nothing of it
    /// stays on this side. Null when the file cannot be read or decoded (logged).
    /// </summary>
    private Texture2D? ReadDrawnImage(ArtworkRequest request, Texture2D? reuse)
    {
        var state = TakeSpareState();
        var pixels = state;
        var image = request.DecodeDrawOnly(ref pixels, reuse, Game.Renderer);
        ReturnSpareState(state);
        return image;
    }

    // The saved canvas decoded into a spare state; null, the file set aside, when it cannot be used.
    private Rgba32[]? ReadSavedState(byte[] bytes, string path)
    {
        var state = TakeSpareState();
        if (files.ReadSavedCanvas(bytes, path, ref state))
            return state;
        ReturnSpareState(state);
        return null;
    }

    /// <summary>Writes the shown state as "id.png" and its preview as "id_mini.png"; a failed write keeps the old file.</summary>
    public void Save(string pictureId) => Save(pictureId, inBackground: false);

    /// <summary>As <see cref="Save(string)"/>, the files encoded and written on a worker (<see cref="PictureWrites"/>): the frame goes on at once.</summary>
    public void SaveInBackground(string pictureId) => Save(pictureId, inBackground: true);

    private void Save(string pictureId, bool inBackground)
    {
        // A save still being written goes first, so that files are never written out of order.
        var writes = PictureWrites.Of(Game);
        writes.Finish();
        // A failed or unfinished load shows no real progress; writing it would overwrite the child's picture.
        if (!IsLoaded || CanvasTexture == null)
        {
            Debug.LogWarning($"Save of {pictureId} before its picture has loaded: nothing written");
            return;
        }
        var savedPath = SavedCanvasPath(pictureId);
        if (files.IsKept(savedPath))
        {
            Debug.LogError($"Save of {pictureId}: {savedPath} could not be read or moved aside and may hold the picture; nothing written");
            return;
        }
        var percent = ProgressFile.ToPercent(ColouredShare());
        var progress = ProgressFile.Of(Game);
        var miniPath = Game.Application.PersistentDataPath + "/" + pictureId + "_mini.png";
        var preview = files.MakePreview(CanvasTexture);
        if (inBackground)
            writes.Start(Game, CanvasTexture.PixelSpan, savedPath, preview, miniPath, () => progress.Set(pictureId, percent));
        else if (PictureWrites.Write(CanvasTexture.PixelSpan, savedPath, preview, miniPath))
            progress.Set(pictureId, percent);
    }

    /// <summary>The preview block of a canvas-sized image: scaled to the preview's width, then its middle rows.</summary>
    internal static Rgba32[] CutPreview(ReadOnlySpan<Rgba32> canvas) => PictureFiles.CutPreview(canvas);

    private string SavedCanvasPath(string pictureId) =>
        Game.Application.PersistentDataPath + "/" + pictureId + ".png";

    private void TakeFiles(PaintBuffers from) => files.TakeImages(from.pictureImages);

    private void ParkFiles(PaintBuffers to)
    {
        IsLoaded = false;
        to.pictureImages.TakeImages(files);
    }
}
