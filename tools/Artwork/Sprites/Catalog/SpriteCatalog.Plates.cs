/*
 * Describes the stretchable plates behind windows, cards and text buttons. Each entry pairs a tone
 * with one of three shared styles, and Plate derives both the drawing and the nine-slice borders
 * from that style.
 */
using Sprites.Art;
using Sprites.Drawing;

namespace Sprites.Catalog;

public static partial class SpriteCatalog
{
    /// <summary>
    /// Shared by WindowFrame and PanelPlate, so an edit here changes the look and the slice borders
    /// of both.
    /// </summary>
    private static readonly PlateStyle windowStyle = new(Corner: 48, Outline: 9, Lift: 12, Gloss: false, InnerLine: true);
    private static readonly PlateStyle buttonStyle = new(Corner: 40, Outline: 8, Lift: 12, Gloss: true, InnerLine: false);
    private static readonly PlateStyle cardStyle = new(Corner: 28, Outline: 7, Lift: 8, Gloss: false, InnerLine: false);

    private static IEnumerable<SpriteEntry> Plates() =>
    [
        Plate("WindowFrame", 256, 256, PlateArt.Paper, windowStyle, "panel of every window; text and buttons go on it"),
        Plate("PanelPlate", 192, 192, PlateArt.Sky, windowStyle, "settings panel and the palette list behind its buttons"),
        Plate("ItemFrame", 128, 128, Ink.Tintable, cardStyle, "card behind a picture preview in the list and a palette button"),
        Plate("ButtonPlate", 224, 144, Ink.Green, buttonStyle, "text button (menu, continue, OK of a message)"),
        Plate("ButtonPlateBlue", 224, 144, Ink.Blue, buttonStyle, "second text button (cancel, the gate's answers)"),
        Plate("ButtonPlateOff", 224, 144, Ink.Grey, buttonStyle, "unusable text button"),
    ];

    /// <summary>
    /// The borders come from the style alone, not from the size: the 256 and 192 pixel window
    /// plates get equal ones. A plate must therefore be large enough to leave a middle to stretch
    /// between them.
    /// </summary>
    private static SpriteEntry Plate(string name, int width, int height, Tone tone, PlateStyle style, string use) =>
        new(name, width, height, use, c => PlateArt.Draw(c, width, height, tone, style)) { Slice = PlateArt.Slice(style) };
}
