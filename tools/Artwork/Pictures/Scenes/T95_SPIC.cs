/*
 * Packs a scene with two vehicles into one PictureDef, built once: a large tank in front and a
 * second, smaller design passed as a further argument after it.
 */
using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class T95_SPIC
{
    /// <summary>
    /// Depth comes from numbers alone: the second tank has Scale 0.55 against 0.92 and stands at
    /// GroundY 590 against 655, so it is smaller and nearer the Horizon of 540. The first uses
    /// Top.Casemate, spanning 0.2 to 1.0, and therefore sets no turret shape, width or position.
    /// The butterflies swap colours 1 and 7 between Petal and Sun, each in its own copy of the
    /// roles, so they differ from each other without touching the scene's Petal = 1.
    /// </summary>
    public static PictureDef Picture { get; } = new(
        "T95-SPIC",
        "The huge four-tracked T95 and a small SPIC scout tank far behind, hay bales and butterflies",
        "BEE0F1 FFFF00 5F5E59 33312F 5E5B04 5B461E 8D651E C69332",
        r => r with { Hull = 4, Turret = 4, Gun = 4, Ground = 6, Leaf = 4, NearHill = 7, FarHill = 2, Trunk = 5, Detail = 2, Wheel = 3, Hub = 7, Petal = 1, Emblem = 7 },
        new Meadow
        {
            Seed = 67,
            Sun = (880, 90, 46, 10, false),
            Clouds = [(60, 100, 170), (460, 70, 160)],
            Birds = [(330, 170, 18)],
            Horizon = 540,
            Trees = [(600, 140, false)],
            Props = [(s, r) => Wayside.HayBale(s, r with { Sun = 7, Detail = 6 }, 960, 600, 44)],
            FrontProps =
            [
                (s, r) => Flyers.Butterfly(s, r with { Petal = 1, Sun = 7, Track = 3 }, 520, 300, 40),
                (s, r) => Flyers.Butterfly(s, r with { Petal = 7, Sun = 1, Track = 3 }, 640, 250, 32),
            ],
            FlowerBed = (40, 984, 700),
            Flowers = 5,
        },
        new TankDesign
        {
            X = 30,
            GroundY = 655,
            Scale = 0.92f,
            Length = 500,
            Wheels = 5,
            Skirt = true,
            Top = Top.Casemate,
            CasemateFrom = 0.2f,
            CasemateTo = 1.0f,
            TurretHeight = 96,
            GunLength = 170,
            GunThickness = 26,
            Nose = 60,
            Antenna = false,
        },
        new TankDesign
        {
            X = 700,
            GroundY = 590,
            Scale = 0.55f,
            FacingLeft = true,
            Length = 420,
            Wheels = 4,
            Shape = TurretShape.Round,
            TurretAt = 0.5f,
            TurretWidth = 180,
            TurretHeight = 84,
            GunLength = 140,
            MuzzleBrake = false,
            Emblem = EmblemKind.Ring,
            Nose = 50,
        });
}
