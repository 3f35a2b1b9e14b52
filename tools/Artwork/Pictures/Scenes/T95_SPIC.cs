using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class T95_SPIC
{
    public static PictureDef Picture { get; } = new(
        "T95-SPIC",
        "Two vehicles: the heavy T95 tank destroyer and a small SPIC light tank",
        "BEE0F1 FFFF00 5F5E59 33312F 5E5B04 5B461E 8D651E C69332",
        r => r with { Hull = 4, Turret = 4, Gun = 4, Ground = 6, Leaf = 4, NearHill = 7, FarHill = 2, Trunk = 5, Detail = 2, Wheel = 3, Hub = 7, Petal = 1, Emblem = 7 },
        new Meadow
        {
            Seed = 67,
            Sun = (512, 80, 44, 10, false),
            Clouds = [(80, 100, 170), (800, 90, 160)],
            Birds = [(300, 120, 18)],
            Trees = [(520, 150, false)],
            Flowers = 5,
        },
        new TankSpec
        {
            X = 10,
            GroundY = 640,
            Scale = 0.75f,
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
        new TankSpec
        {
            X = 640,
            GroundY = 655,
            Scale = 0.75f,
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
