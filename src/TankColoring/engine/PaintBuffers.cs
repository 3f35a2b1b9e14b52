using Platform.Graphics;

namespace TankColoring.Engine;

/// <summary>
/// The large buffers of the paint screen, kept by the game between visits: a paint controller
/// takes them when it wakes and leaves them here when it is destroyed, so that opening a picture
/// again allocates nothing large. Only one controller holds them at a time.
/// </summary>
internal sealed class PaintBuffers
{
    /// <summary>Canvas states not in any history.</summary>
    public readonly CanvasStatePool spareStates = new();

    /// <summary>Holds only the images of a picture's files, never its kept progress.</summary>
    public readonly PictureFiles pictureImages = new();

    public readonly CanvasTextures textures = new();

    /// <summary>Holds only the large arrays of the areas, never a picture's areas.</summary>
    public readonly CanvasAreas areas = new();

    // A texture handed out (the example image) may have been destroyed by whoever held it.
    public static Texture2D? Usable(Texture2D? texture) => texture is { IsDestroyed: false } ? texture : null;
}
