/*
 * Describes an autumn wood scene with a round-turreted tank, framed by trees, bushes and
 * toadstools, as one object behind Picture.
 */
using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

/// <summary>
/// Leaf is 2, 995D23, and Ground is 3, 704419, so the autumn look comes from the role map and
/// palette and not from a special kind of tree.
/// </summary>
public static class T25_Pilot_1
{
    /// <summary>
    /// The trees stand at 40, 160, 860 and 980, leaving the middle open for the tank, with bushes
    /// at 260 and 760. The flower bed runs from 160 to 800, clear of the toadstools at 80, 880 and
    /// 960. Their Emblem 7 and Cloud 0 equal the picture's own numbers, so they hold these colours
    /// even if the main map changes.
    /// </summary>
    public static PictureDef Picture { get; } = new(
        "T25_Pilot_1",
        "T25 Pilot 1 medium tank in an autumn wood, toadstools in the leaves",
        "FFFFCC 4F4518 995D23 704419 583513 2E1908 100903 FFFF00",
        r => r with { Hull = 1, Turret = 1, Gun = 1, Ground = 3, Leaf = 2, NearHill = 4, FarHill = 2, Trunk = 5, Detail = 4, Wheel = 5, Hub = 2, Track = 6, Emblem = 7, Petal = 7, Cloud = 0 },
        new Meadow
        {
            Seed = 103,
            Sun = (512, 80, 44, 12, false),
            Clouds = [(80, 70, 160), (760, 90, 170)],
            NearHills = [],
            Horizon = 500,
            Trees = [(40, 230, false), (160, 190, false), (860, 240, false), (980, 200, false)],
            Bushes = [(260, 530, 110), (760, 530, 120)],
            FrontProps =
            [
                (s, r) => Wayside.Mushroom(s, r with { Emblem = 7, Cloud = 0 }, 880, 730, 70),
                (s, r) => Wayside.Mushroom(s, r with { Emblem = 7, Cloud = 0 }, 960, 745, 50),
                (s, r) => Wayside.Mushroom(s, r with { Emblem = 7, Cloud = 0 }, 80, 740, 56),
            ],
            FlowerBed = (160, 800, 700),
            Flowers = 3,
        },
        new TankDesign
        {
            FacingLeft = true,
            Scale = 0.9f,
            GroundY = 640,
            X = 250,
            Length = 540,
            Wheels = 5,
            Shape = TurretShape.Round,
            TurretAt = 0.48f,
            TurretWidth = 230,
            TurretHeight = 94,
            GunLength = 240,
            MuzzleBrake = true,
            Nose = 60,
            Emblem = EmblemKind.Star,
            Exhausts = 2,
        });
}
