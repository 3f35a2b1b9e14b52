using Platform.Graphics;

namespace TankColoring.Engine;

// Handing the large buffers over between visits of the paint screen.
public sealed partial class PaintController
{
    private void TakeBuffers(PaintBuffers from)
    {
        from.spareStates.MoveAllTo(spares);
        files.TakeImages(from.pictureImages);
        (CanvasTexture, from.canvasTexture) = (Usable(from.canvasTexture), null);
        (OverlayTexture, from.overlayTexture) = (Usable(from.overlayTexture), null);
        areas.TakeBuffers(from.areas);
    }

    // A texture handed out (the example image) may have been destroyed by whoever held it.
    private static Texture2D? Usable(Texture2D? texture) => texture is { IsDestroyed: false } ? texture : null;

    // The history's states go back as spares: nothing shows them once the screen is gone.
    private void ParkBuffers(PaintBuffers to)
    {
        history.Release();
        fade.Abandon();
        IsLoaded = false;
        spares.MoveAllTo(to.spareStates);
        to.pictureImages.TakeImages(files);
        to.canvasTexture = CanvasTexture;
        to.overlayTexture = OverlayTexture;
        to.areas.TakeBuffers(areas);
    }
}
