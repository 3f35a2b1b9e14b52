using Platform.Graphics;

namespace TankColoring.Engine;

// Laying one image over another: the preview and the share image.
public sealed partial class PaintController
{
    public const int SHARE_SIZE_WIDHT = 2048;
    public const int SHARE_SIZE_HEIGHT = 1536;

    /// <summary>
    /// A new opaque image: <paramref name="second"/> over <paramref name="first"/>, weighted by the
    /// second's alpha, fractions dropped. Null, with a warning, when the sizes differ.
    /// </summary>
    internal static Texture2D? MergeImage(Texture2D first, Texture2D second) => ShareImageComposer.Merge(first, second);

    /// <summary>
    /// The picture at 2048 × 1536 with its outline and the localised watermark laid over it;
    /// null, logged, when there is no picture or the watermark is missing or of another size.
    /// </summary>
    public Texture2D? GetShareImage() => ShareImageComposer.ShareImage(CanvasTexture, files.BorderFile);

    /// <summary>What an export is made of, taken on the frame; see <see cref="ShareImageComposer.ExportParts"/>.</summary>
    internal (Texture2D Canvas, byte[] BorderFile, byte[] WatermarkFile)? ExportParts() =>
        ShareImageComposer.ExportParts(CanvasTexture, files.BorderFile);
}
