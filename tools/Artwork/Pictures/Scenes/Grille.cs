using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class Grille
{
    public static PictureDef Picture { get; } = new(
        "Grille",
        "Grille self-propelled gun: a big gun in an open box on a small tank",
        "BEE0F1 FFFFCC FFFF00 996633 660000 333333 4D5C69 3F4B56",
        r => r with { Hull = 6, Turret = 6, Gun = 7, Ground = 3, Leaf = 7, NearHill = 6, FarHill = 1, Trunk = 5, Detail = 7, Wheel = 5, Hub = 1, Track = 5, Petal = 4 },
        new Meadow
        {
            Seed = 31,
            Sun = (120, 120, 52, 12, false),
            Clouds = [(380, 90, 200), (760, 120, 170)],
            Trees = [(940, 160, false)],
            Bushes = [(830, 560, 100)],
            Flowers = 4,
        },
        new TankSpec
        {
            X = 220,
            Length = 470,
            Wheels = 4,
            WheelRadius = 50,
            GearSprocket = false,
            Top = Top.Open,
            CasemateFrom = -0.02f,
            CasemateTo = 0.62f,
            TurretHeight = 70,
            GunLength = 200,
            GunThickness = 28,
            Elevation = 6,
            MuzzleBrake = false,
            Emblem = EmblemKind.Ring,
            Nose = 50,
            Exhausts = 0,
        });
}
