using Platform.Core;
using Platform.Graphics;
using Platform.Storage;

namespace TankColoring.Engine;

/// <summary>
/// A picture's files: the artwork images read for it, reused from one picture to the next, and
/// its saved progress with the preview, read back with care for the child's work.
/// </summary>
internal sealed class PictureFiles
{
    // The preview is cut from the canvas scaled to the preview's width.
    private const int MINI_SCALED_HEIGHT = PaintController.CANVAS_SIZE_HEIGHT * PaintController.MINI_SIZE_WIDHT / PaintController.CANVAS_SIZE_WIDHT;

    private const int WIDTH = PaintController.CANVAS_SIZE_WIDHT;
    private const int HEIGHT = PaintController.CANVAS_SIZE_HEIGHT;

    // The example and the outline are only drawn: draw-only, their pixels with the driver alone.
    public Texture2D? Example;
    public Texture2D? Mini;
    public Texture2D? Border;

    /// <summary>The outline's file, some 100 KB, for the share image to decode its pixels from.</summary>
    public byte[]? BorderFile;

    // Scratch images of the preview, kept from one save to the next.
    private Texture2D? miniScaled;
    private Texture2D? miniBlock;
    private Texture2D? miniMerged;

    // Progress files that could be neither read nor moved aside: they may hold the child's picture.
    private readonly HashSet<string> keptProgress = new(StringComparer.Ordinal);

    /// <summary>Takes every image <paramref name="from"/> holds that is still usable; it keeps none.</summary>
    public void TakeImages(PictureFiles from)
    {
        (Example, from.Example) = (PaintBuffers.Usable(from.Example), null);
        (Mini, from.Mini) = (PaintBuffers.Usable(from.Mini), null);
        (Border, from.Border) = (PaintBuffers.Usable(from.Border), null);
        (BorderFile, from.BorderFile) = (from.BorderFile, null);
        (miniScaled, from.miniScaled) = (PaintBuffers.Usable(from.miniScaled), null);
        (miniBlock, from.miniBlock) = (PaintBuffers.Usable(from.miniBlock), null);
        (miniMerged, from.miniMerged) = (PaintBuffers.Usable(from.miniMerged), null);
    }

    /// <summary>A progress file that was kept stays kept only until it is read again.</summary>
    public void Reconsider(string path) => keptProgress.Remove(path);

    /// <summary>True when the file at <paramref name="path"/> may hold the child's picture and must not be written over.</summary>
    public bool IsKept(string path) => keptProgress.Contains(path);

    /// <summary>
    /// Decodes the saved canvas into <paramref name="state"/>; false, with the file set aside, when
    /// it is damaged or of another size. Its size is checked before anything is decoded, so a
    /// hostile header takes no memory.
    /// </summary>
    public bool ReadSavedCanvas(byte[] bytes, string path, ref Rgba32[] state)
    {
        var problem = ProgressProblem(bytes, WIDTH, HEIGHT);
        if (problem == null && PngCodec.TryDecode(bytes, ref state, out _, out _, out problem))
            return true;
        SetProgressAside(path, $"is not a {WIDTH} x {HEIGHT} PNG ({problem})");
        return false;
    }

    /// <summary>
    /// Why a progress file cannot be an image of the given size, from its length and header
    /// alone; null when it may be decoded.
    /// </summary>
    public static string? ProgressProblem(ReadOnlySpan<byte> png, int width, int height)
    {
        if (png.Length > PaintController.MAX_PROGRESS_FILE_BYTES)
            return $"{png.Length} bytes, more than the {PaintController.MAX_PROGRESS_FILE_BYTES} allowed";
        if (!PngCodec.TryReadSize(png, out var w, out var h))
            return "no PNG header";
        return (w, h) == (width, height) ? null : $"its header claims {w} x {h}";
    }

    /// <summary>
    /// Moves a progress file that cannot be used aside, kept for a look, so the picture starts
    /// blank instead of never opening again. One that cannot be moved is never written over.
    /// </summary>
    public void SetProgressAside(string path, string problem)
    {
        if (AtomicFile.TryMoveAside(path, ".bad", out var aside, out var moveError))
        {
            Debug.LogError($"Saved picture {path} {problem}; moved to {aside}, starting blank");
            return;
        }
        keptProgress.Add(path);
        Debug.LogError($"Saved picture {path} {problem}; it could not be moved aside ({moveError}), so it is kept and not saved over; starting blank");
    }

    /// <summary>The preview of <paramref name="canvas"/> under the picture's own preview, until the next one is made; empty when there is none.</summary>
    public ReadOnlySpan<Rgba32> MakePreview(Texture2D canvas)
    {
        miniScaled ??= new Texture2D(PaintController.MINI_SIZE_WIDHT, MINI_SCALED_HEIGHT);
        miniBlock ??= new Texture2D(PaintController.MINI_SIZE_WIDHT, PaintController.MINI_SIZE_HEIGHT);
        CutPreview(canvas.PixelSpan, miniScaled.PixelSpan, miniBlock.PixelSpan);
        miniMerged ??= new Texture2D(PaintController.MINI_SIZE_WIDHT, PaintController.MINI_SIZE_HEIGHT);
        if (Mini == null || !ShareImageComposer.Merge(miniBlock, Mini, miniMerged))
            return [];
        return miniMerged.PixelSpan;
    }

    /// <summary>The preview block of a canvas-sized image: scaled to the preview's width, then its middle rows.</summary>
    public static Rgba32[] CutPreview(ReadOnlySpan<Rgba32> canvas)
    {
        var block = new Rgba32[PaintController.MINI_SIZE_WIDHT * PaintController.MINI_SIZE_HEIGHT];
        CutPreview(canvas, new Rgba32[PaintController.MINI_SIZE_WIDHT * MINI_SCALED_HEIGHT], block);
        return block;
    }

    private static void CutPreview(ReadOnlySpan<Rgba32> canvas, Span<Rgba32> scaled, Span<Rgba32> block)
    {
        ImageResize.Bilinear(canvas, WIDTH, HEIGHT, scaled, PaintController.MINI_SIZE_WIDHT, MINI_SCALED_HEIGHT);
        var firstRow = (MINI_SCALED_HEIGHT - PaintController.MINI_SIZE_HEIGHT) / 2 + 1;
        scaled.Slice(firstRow * PaintController.MINI_SIZE_WIDHT, PaintController.MINI_SIZE_WIDHT * PaintController.MINI_SIZE_HEIGHT).CopyTo(block);
    }

    /// <summary>Writes a whole file or nothing; false, logged, when it cannot be written.</summary>
    public static bool TryWrite(string path, byte[] bytes)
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
