/*
 * Describes a cottage scene that reuses the vehicle from M10_Wolverine with a few values replaced,
 * so reading Picture here first initialises that class too.
 */
using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

/// <summary>
/// The two butterflies swap colours 6 and 7 between Petal and Sun, giving one of each pairing from
/// a single palette.
/// </summary>
public static class M10_Wolverine2
{
    /// <summary>
    /// The with expression copies Vehicle and leaves the shared one untouched. X goes from 40 to
    /// 300 and GunLength from 240 to 230, while Bustle 24 and the star carry over.
    /// </summary>
    public static PictureDef Picture { get; } = new(
        "M10_Wolverine2",
        "M10 Wolverine, its turret counterweights at the back, heading left past a cottage with butterflies",
        "BEE0F1 636629 704C16 51370F 35240B 070401 FFFF00 660000",
        r => r with { Hull = 1, Turret = 1, Gun = 1, Ground = 1, Leaf = 1, NearHill = 3, FarHill = 2, Trunk = 3, Detail = 4, Wheel = 3, Hub = 2, Track = 5 },
        new Meadow
        {
            Seed = 109,
            Sun = (140, 110, 50, 10, false),
            Clouds = [(420, 80, 170), (760, 120, 190)],
            Horizon = 510,
            Trees = [(990, 190, true)],
            Props = [(s, r) => Buildings.House(s, r with { Cloud = 6, Emblem = 7, Trunk = 4 }, 780, 545, 180)],
            FrontProps =
            [
                (s, r) => Flyers.Butterfly(s, r with { Petal = 6, Sun = 7, Track = 5 }, 120, 600, 40),
                (s, r) => Flyers.Butterfly(s, r with { Petal = 7, Sun = 6, Track = 5 }, 200, 660, 30),
            ],
            FlowerBed = (300, 984, 700),
            Flowers = 5,
        },
        M10_Wolverine.Vehicle with { X = 300, GroundY = 645, FacingLeft = true, GunLength = 230 });
}
