using Platform.Graphics;
using TankColoring.Engine;

namespace TankColoring.Import;

/// <summary>
/// The images of an imported page, made as the book's own are: the example is the drawing itself,
/// the mask opaque exactly where the
/// outline has ink, and the preview overlay the outline scaled to the preview's width and cut to
/// its rows, the way a saved preview is cut from the canvas.
/// </summary>
public sealed class ImportedArtwork
{
    private const int W = PaintController.CANVAS_SIZE_WIDHT;
    private const int H = PaintController.CANVAS_SIZE_HEIGHT;
    private static readonly Rgba32 INK = new(24, 24, 28, 255);

    private ImportedArtwork(Rgba32[] example, Rgba32[] outline, Rgba32[] mask, Rgba32[] mini, int areas)
    {
        Example = example;
        Outline = outline;
        Mask = mask;
        Mini = mini;
        AreaCount = areas;
    }

    /// <summary>The drawing as it was drawn, fitted on white: the page's example.</summary>
    public Rgba32[] Example { get; }

    /// <summary>Dark ink on transparency, 1024 × 768, bottom row first.</summary>
    public Rgba32[] Outline { get; }

    /// <summary>Opaque on the outline, transparent where a child may paint.</summary>
    public Rgba32[] Mask { get; }

    /// <summary>The 490 × 276 preview overlay.</summary>
    public Rgba32[] Mini { get; }

    /// <summary>How many areas a child can fill.</summary>
    public int AreaCount { get; }

    /// <summary>The images for a drawing fitted to 1024 × 768 and its lines, true on the outline.</summary>
    public static ImportedArtwork From(Rgba32[] drawing, bool[] lines)
    {
        var outline = new Rgba32[lines.Length];
        var mask = new Rgba32[lines.Length];
        for (var i = 0; i < lines.Length; i++)
            if (lines[i])
                (outline[i], mask[i]) = (INK, Rgba32.Black);
        var areas = InkCleanup.AreaSizes(lines, W, H).Count;
        return new ImportedArtwork(drawing, outline, mask, PaintController.CutPreview(outline), areas);
    }
}
