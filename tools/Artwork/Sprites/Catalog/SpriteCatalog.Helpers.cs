/*
 * Supplies the tutorial pointers, the loading curtain with its two gears, the burst particle and
 * the menu clouds. Where a scene must line sprites up, the figures in the usage text are computed
 * from the same constants that drive the drawing, so text and art change together.
 */
using Sprites.Art;
using Sprites.Drawing;

namespace Sprites.Catalog;

public static partial class SpriteCatalog
{
    private const int HAND = 200;
    private const int TAP = 160;
    /// <summary>
    /// This is the width; the height is 128 * 5 / 4 = 160. HandArt.ScrollMouse receives the width
    /// alone.
    /// </summary>
    private const int MOUSE = 128;
    private const int GEAR_BIG = 256;
    private const int GEAR_TEETH = 10;
    /// <summary>
    /// The small gear's size is worked out in integers: 256 * 8 / 10 = 204, cut down from 204.8.
    /// The multiplication has to come first, as 8 / 10 alone would be 0.
    /// </summary>
    private const int GEAR_SMALL_TEETH = 8;

    // Same tooth pitch, so the two mesh: the sizes are in the ratio of their teeth.
    private const int GEAR_SMALL = GEAR_BIG * GEAR_SMALL_TEETH / GEAR_TEETH;
    private const int SPARKLE = 64;

    private static IEnumerable<SpriteEntry> Helpers()
    {
        // Asked for at the same HAND size that is drawn, so the position in the text is in this
        // sprite's own pixels. In the GearSmall text below, the cast to float yields 10 / 8 =
        // 1.25; integer division would print 1.
        var tip = HandArt.Fingertip(HAND);
        return
        [
            new("TutorialHand", HAND, HAND, $"tutorial pointer; fingertip at ({tip.X}, {tip.Y}) px from the top left",
                c => HandArt.Draw(c, HAND)),
            new("TutorialTap", TAP, TAP, "ring under the tutorial hand's fingertip when it taps; grows and fades",
                c => HandArt.TapRing(c, TAP))
            {
                ForTint = true,
            },
            new("TutorialMouse", MOUSE, MOUSE * 5 / 4, "mouse beside the tutorial hand while it shows scrolling to zoom; its wheel at (50 %, 30 %) from the top left",
                c => HandArt.ScrollMouse(c, MOUSE)),
            new("CurtainTile", CurtainArt.TILE, CurtainArt.TILE, "loading curtain: repeat it over the whole screen", CurtainArt.Tile)
            {
                ShownNote = "tiled, 128 × 128 per repeat",
            },
            new("GearBig", GEAR_BIG, GEAR_BIG, $"large gear on the closed curtain, {GEAR_TEETH} teeth; turns about its centre",
                c => CurtainArt.Gear(c, GEAR_BIG, Ink.Orange, GEAR_TEETH)),
            new("GearSmall", GEAR_SMALL, GEAR_SMALL,
                $"small gear, {GEAR_SMALL_TEETH} teeth; meshes with GearBig placed to its right at the same height, centres "
                + $"{CurtainArt.MeshDistance(GEAR_BIG, GEAR_SMALL):0} px apart, turning {(float)GEAR_TEETH / GEAR_SMALL_TEETH}× as fast the other way",
                c => CurtainArt.Gear(c, GEAR_SMALL, Ink.Yellow, GEAR_SMALL_TEETH)),
            new("Sparkle", SPARKLE, SPARKLE, "particle of the star bursts; tinted per particle",
                c => RewardArt.Sparkle(c, SPARKLE))
            {
                ForTint = true,
            },
        ];
    }

    /// <summary>
    /// The bump lists reach CloudArt.Draw unchanged; only the width decides the size of the sprite.
    /// </summary>
    private static IEnumerable<SpriteEntry> Decorations() =>
    [
        Cloud("Cloud1", 320, [(26, 30, 15), (46, 20, 19), (66, 26, 15), (80, 34, 10)]),
        Cloud("Cloud2", 256, [(30, 26, 15), (55, 22, 17), (76, 32, 11)]),
        Cloud("Cloud3", 192, [(34, 28, 14), (60, 24, 14), (76, 34, 9)]),
    ];

    /// <summary>
    /// The canvas is half as tall as it is wide, and ShownAt halves both again: width 320 gives 320
    /// × 160 pixels, shown at 160 × 80. A width divisible by 4 keeps both halvings exact.
    /// </summary>
    private static SpriteEntry Cloud(string name, int width, (float, float, float)[] bumps) =>
        new(name, width, width / 2, "drifting cloud on the menu screens", c => CloudArt.Draw(c, width, bumps));
}
