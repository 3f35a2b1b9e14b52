using Platform.Core;
using Platform.Graphics;
using Platform.Services;
using Platform.Storage;

namespace TankColoring.Engine;

/// <summary>
/// A picture's files written on a worker, so that leaving the paint screen does not stop a frame
/// for the encoder and the disk. The pixels are copied first, so the screen may go at once. One
/// write at a time: every save, load and list of the pictures waits for the one running (it is
/// long done by then, behind the curtain), and so does quitting. What the write reports back
/// (the coloured share) is applied on the frame's thread when it is waited for.
/// </summary>
public sealed class PictureWrites
{
    // Kept from one write to the next, made at the first.
    private Rgba32[] canvas = [];
    private Rgba32[] preview = [];
    private BackgroundWork? running;
    private bool written;
    private Action? afterWritten;
    private bool waitsAtQuit;

    /// <summary>The writes of <paramref name="game"/>.</summary>
    public static PictureWrites Of(Game game) => game.Locals.Get<PictureWrites>();

    /// <summary>True while a write runs or waits to be finished.</summary>
    public bool IsPending => running != null;

    /// <summary>
    /// Copies <paramref name="canvasPixels"/> and <paramref name="previewPixels"/> (empty for no
    /// preview) and writes them on a worker as <paramref name="canvasPath"/> and
    /// <paramref name="previewPath"/>, the preview only once the canvas is written;
    /// <paramref name="onWritten"/> runs when the write has succeeded and is finished.
    /// </summary>
    public void Start(Game game, ReadOnlySpan<Rgba32> canvasPixels, string canvasPath, ReadOnlySpan<Rgba32> previewPixels, string previewPath, Action onWritten)
    {
        Finish();
        if (!waitsAtQuit)
        {
            game.Application.Quitting += Finish;
            waitsAtQuit = true;
        }
        if (canvas.Length != canvasPixels.Length)
            canvas = new Rgba32[canvasPixels.Length];
        canvasPixels.CopyTo(canvas);
        if (preview.Length != previewPixels.Length)
            preview = new Rgba32[previewPixels.Length];
        previewPixels.CopyTo(preview);
        afterWritten = onWritten;
        var (canvasCopy, previewCopy) = (canvas, preview);
        running = BackgroundWork.Run(() => written = Write(canvasCopy, canvasPath, previewCopy, previewPath));
    }

    /// <summary>Waits for the write running, if any, and applies what it reports.</summary>
    public void Finish()
    {
        if (running is not { } write)
            return;
        running = null;
        var then = afterWritten;
        afterWritten = null;
        write.Finish();
        if (written)
            then?.Invoke();
    }

    /// <summary>Writes the canvas, then its preview; false when the canvas could not be written.</summary>
    public static bool Write(ReadOnlySpan<Rgba32> canvasPixels, string canvasPath, ReadOnlySpan<Rgba32> previewPixels, string previewPath)
    {
        if (!PictureFiles.TryWrite(canvasPath, PngCodec.Encode(canvasPixels, PaintController.CANVAS_SIZE_WIDHT, PaintController.CANVAS_SIZE_HEIGHT)))
            return false;
        if (!previewPixels.IsEmpty && PictureFiles.TryWrite(previewPath, PngCodec.Encode(previewPixels, PaintController.MINI_SIZE_WIDHT, PaintController.MINI_SIZE_HEIGHT)))
            Debug.Log("Save mini image to:" + previewPath);
        return true;
    }
}
