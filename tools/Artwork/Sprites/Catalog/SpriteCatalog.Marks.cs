/*
 * Supplies the application icon and one export watermark per language, the latter as full-size
 * pictures rather than small badges.
 */
using Sprites.Art;
using Sprites.Drawing;

namespace Sprites.Catalog;

public static partial class SpriteCatalog
{
    private const int ICON = 256;

    private static IEnumerable<SpriteEntry> Marks(Lettering letters) =>
    [
        new("AppIcon", ICON, ICON, "window and task bar icon", c => TankIconArt.Draw(c, ICON)) { ShownNote = "icon, 256 × 256" },
        Watermark("Watermark_English", "Tank Colouring Book", letters),
        Watermark("Watermark_Russian", "Раскраска: Танки", letters),
    ];

    /// <summary>
    /// The lambda captures letters and uses it only when drawing, so the Lettering must stay
    /// undisposed until the watermarks are painted.
    /// </summary>
    private static SpriteEntry Watermark(string name, string title, Lettering letters) =>
        new(name, WatermarkArt.WIDTH, WatermarkArt.HEIGHT,
            $"\"PATH_WATERMARK\": laid over an exported picture; badge \"{title}\" in the bottom right corner",
            c => WatermarkArt.Draw(c, title, letters))
        {
            ShownNote = "full picture, 2048 × 1536",
        };
}
