/*
 * Describes a desert scene with an open-backed gun vehicle, bundled into one picture object that
 * Catalog.All picks up.
 */
using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

/// <summary>
/// Gun and Track use colour 1, 394041, while Hull and Turret use 4, 6B593D, so the gun stands out
/// from the body.
/// </summary>
public static class M12
{
    /// <summary>
    /// The casemate covers -0.02 to 0.46, a span of 0.48, which leaves more than half the length
    /// for the front. The rocks use fixed colours 5 and 4 and stand at 930 and 840, past the end of
    /// the flower bed at 760. Trees is an explicit empty list, so no default trees appear among the
    /// dunes.
    /// </summary>
    public static PictureDef Picture { get; } = new(
        "M12",
        "M12 gun motor carriage, its big gun open at the back above a folded spade, among desert dunes",
        "BEE0F1 394041 87160F FFFF00 6B593D 694522 996633 462E16",
        r => r with { Hull = 4, Turret = 4, Gun = 1, Ground = 6, Leaf = 5, NearHill = 5, FarHill = 6, Trunk = 7, Detail = 7, Wheel = 7, Hub = 6, Track = 1, Petal = 2 },
        new Meadow
        {
            Seed = 53,
            Sun = (880, 110, 58, 12, false),
            Clouds = [(420, 80, 150)],
            Birds = [(640, 200, 20)],
            FarHills = [(-20, 470), (250, 400), (520, 480), (800, 420), (1044, 470)],
            NearHills = [(-20, 540), (360, 500), (760, 550), (1044, 520)],
            Horizon = 580,
            Trees = [],
            FrontProps =
            [
                (s, r) => Wayside.Rock(s, 5, 930, 700, 120),
                (s, r) => Wayside.Rock(s, 4, 840, 715, 80),
            ],
            FlowerBed = (40, 760, 700),
            Flowers = 2,
            Tufts = 8,
        },
        new TankDesign
        {
            X = 120,
            GroundY = 660,
            Length = 560,
            Wheels = 6,
            Top = Top.Open,
            CasemateFrom = -0.02f,
            CasemateTo = 0.46f,
            TurretHeight = 80,
            GunLength = 320,
            GunThickness = 26,
            Elevation = 5,
            MuzzleBrake = false,
            Emblem = EmblemKind.Star,
            Nose = 30,
            Exhausts = 0,
            Headlight = false,
            Spade = true,
        });
}
