/*
 * Lists the four parts of the colour wheel. The WheelArt methods are passed directly as draw
 * callbacks because they take their sizes from the same constants that the entries use.
 */
using Sprites.Art;

namespace Sprites.Catalog;

public static partial class SpriteCatalog
{
    /// <summary>
    /// One segment sprite serves the whole wheel: i = 2 is turned 90° and sits at the right, i = 7
    /// is turned 315°.
    /// </summary>
    private static IEnumerable<SpriteEntry> Wheel() =>
    [
        new("WheelBase", WheelArt.WHEEL, WheelArt.WHEEL, "dark disc under the segments; turns with them", WheelArt.Base),
        new("WheelSegment", WheelArt.WHEEL, WheelArt.WHEEL,
            "one segment, drawn at the top; segment i = this sprite turned 45 × i° clockwise about its centre", WheelArt.Segment)
        {
            ForTint = true,
        },
        new("WheelCenter", WheelArt.CENTER, WheelArt.CENTER, "centre button; the palette number is drawn over it", WheelArt.Center),
        new("WheelIndicator", WheelArt.INDICATOR, WheelArt.INDICATOR,
            "pointer above the wheel's top, tip at the bottom middle; tinted with the current colour", WheelArt.Indicator)
        {
            ForTint = true,
        },
    ];
}
