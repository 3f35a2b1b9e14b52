namespace TankColoring.Engine;

// Handing the large buffers over between visits of the paint screen.
public sealed partial class PaintController
{
    private void TakeBuffers(PaintBuffers from)
    {
        from.spareStates.MoveAllTo(spares);
        files.TakeImages(from.pictureImages);
        textures.TakeBuffers(from.textures);
        areas.TakeBuffers(from.areas);
    }

    // The history's states go back as spares: nothing shows them once the screen is gone.
    private void ParkBuffers(PaintBuffers to)
    {
        history.Release();
        fade.Abandon();
        IsLoaded = false;
        spares.MoveAllTo(to.spareStates);
        to.pictureImages.TakeImages(files);
        to.textures.TakeBuffers(textures);
        to.areas.TakeBuffers(areas);
    }
}
