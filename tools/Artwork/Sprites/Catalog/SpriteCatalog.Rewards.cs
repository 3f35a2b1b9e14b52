/*
 * Lists the rating stars, medal, page dots, colour swatch and selection mark. The on and off
 * versions share size and drawing method and differ only in tone, so a scene can swap them without
 * anything shifting.
 */
using Sprites.Art;
using Sprites.Drawing;

namespace Sprites.Catalog;

public static partial class SpriteCatalog
{
    private const int STAR = 160;
    private const int MEDAL_WIDTH = 192;
    /// <summary>
    /// Only the width is passed to RewardArt.Medal, so a change here resizes the canvas without
    /// telling the drawing.
    /// </summary>
    private const int MEDAL_HEIGHT = 240;
    private const int DOT = 40;
    private const int SWATCH = 80;
    /// <summary>
    /// Half of BUTTON, and drawn by the same RoundButton code as the large buttons.
    /// </summary>
    private const int MARK = 96;

    private static IEnumerable<SpriteEntry> Rewards() =>
    [
        new("StarOn", STAR, STAR, "chosen star of the rate window", c => RewardArt.Star(c, STAR, Ink.Yellow)),
        new("StarOff", STAR, STAR, "star not chosen", c => RewardArt.Star(c, STAR, Ink.Grey)),
        new("Medal", MEDAL_WIDTH, MEDAL_HEIGHT, "completed picture in the list and its show animation",
            c => RewardArt.Medal(c, MEDAL_WIDTH)),
        new("DotOn", DOT, DOT, "page dot of the current page", c => RewardArt.Dot(c, DOT, Ink.Yellow, 10)),
        new("DotOff", DOT, DOT, "page dot of every other page", c => RewardArt.Dot(c, DOT, Ink.Grey, 10)),
        new("Swatch", SWATCH, SWATCH, "one colour of a palette button; tinted with that colour",
            c => RewardArt.Dot(c, SWATCH, Ink.Tintable, 6))
        {
            ForTint = true,
        },
        new("SelectMark", MARK, MARK, "mark of the chosen palette, shown in place of its number",
            c => RoundButton.Draw(c, MARK, ButtonLook.On(Ink.Green), NavigationIcons.Ok())),
    ];
}
