/*
 * Describes an orchard scene with a round-turreted tank, in which the fruit trees are props and
 * not entries of the landscape's tree list.
 */
using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

/// <summary>
/// The role map sets Leaf to 7, 990000, so anything that should be green must override it, as the
/// apple trees do.
/// </summary>
public static class Ram_II
{
    /// <summary>
    /// Trees is empty so that no default trees join the three apple trees in Props. Their copy of
    /// the roles sets Leaf to 1 (193C35) and Emblem to 7 (990000), while the tank keeps Emblem 5
    /// (FFFF00). The hay bale at 920 stands past the flower bed's end at 820.
    /// </summary>
    public static PictureDef Picture { get; } = new(
        "Ram_II",
        "Ram II medium tank in an apple orchard at harvest time, hay bales in the grass",
        "FFFFCC 193C35 563513 3C250D 150C04 FFFF00 660000 990000",
        r => r with { Hull = 1, Turret = 1, Gun = 1, Ground = 2, Leaf = 7, NearHill = 3, FarHill = 1, Trunk = 4, Detail = 3, Wheel = 4, Hub = 2, Track = 4, Emblem = 5, Petal = 6, Cloud = 0 },
        new Meadow
        {
            Seed = 113,
            Sun = (870, 100, 48, 12, false),
            Clouds = [(80, 90, 170), (460, 60, 150)],
            Horizon = 520,
            Trees = [],
            Props =
            [
                (s, r) => Wayside.AppleTree(s, r with { Leaf = 1, Emblem = 7 }, 80, 545, 240),
                (s, r) => Wayside.AppleTree(s, r with { Leaf = 1, Emblem = 7 }, 300, 540, 200),
                (s, r) => Wayside.AppleTree(s, r with { Leaf = 1, Emblem = 7 }, 880, 545, 230),
            ],
            FrontProps = [(s, r) => Wayside.HayBale(s, r with { Sun = 5, Detail = 2 }, 920, 700, 56)],
            FlowerBed = (40, 820, 700),
            Flowers = 4,
        },
        new TankDesign
        {
            Scale = 0.95f,
            GroundY = 645,
            FacingLeft = false,
            X = 200,
            Length = 540,
            Wheels = 6,
            HullHeight = 80,
            Shape = TurretShape.Round,
            TurretAt = 0.5f,
            TurretWidth = 220,
            TurretHeight = 94,
            GunLength = 200,
            MuzzleBrake = false,
            Nose = 50,
            Emblem = EmblemKind.Diamond,
        });
}
