using Platform.Graphics;

namespace TankColoring.Engine;

/// <summary>
/// The two canvas-sized textures of the sheet: the canvas, showing the current state, and the
/// overlay, showing a fill as it fades in or is previewed. Both show a state in place, uncopied.
/// </summary>
internal sealed class CanvasTextures
{
    public Texture2D? Canvas { get; private set; }
    public Texture2D? Overlay { get; private set; }

    /// <summary>Makes whichever texture is missing.</summary>
    public void Make()
    {
        Overlay ??= new Texture2D(PaintController.CANVAS_SIZE_WIDHT, PaintController.CANVAS_SIZE_HEIGHT);
        Canvas ??= new Texture2D(PaintController.CANVAS_SIZE_WIDHT, PaintController.CANVAS_SIZE_HEIGHT);
    }

    /// <summary>Shows a state on the canvas; it must not change while it is shown.</summary>
    public void ShowOnCanvas(Rgba32[] state)
    {
        if (Canvas == null)
            return;
        Canvas.UsePixels(state);
        Canvas.Apply();
    }

    /// <summary>Shows a state on the overlay; it must not change while it is shown.</summary>
    public void ShowOnOverlay(Rgba32[] state)
    {
        if (Overlay == null)
            return;
        Overlay.UsePixels(state);
        Overlay.Apply();
    }

    /// <summary>Takes the textures <paramref name="from"/> holds that are still usable; it keeps none.</summary>
    public void TakeBuffers(CanvasTextures from)
    {
        (Canvas, from.Canvas) = (PaintBuffers.Usable(from.Canvas), null);
        (Overlay, from.Overlay) = (PaintBuffers.Usable(from.Overlay), null);
    }
}
