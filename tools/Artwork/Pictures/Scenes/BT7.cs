using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class BT7
{
    public static PictureDef Picture { get; } = new(
        "BT7",
        "BT-7 fast light tank with four huge wheels racing past pine trees",
        "BEE0F1 FFFF00 5F5E59 333333 997419 758900 5E8900 ACBF00",
        r => r with { Hull = 5, Turret = 5, Gun = 5, Ground = 6, Leaf = 7, NearHill = 7, FarHill = 4, Trunk = 4, Detail = 2, Wheel = 2, Hub = 7, Track = 3, Petal = 1, Emblem = 1 },
        new Meadow
        {
            Seed = 71,
            Sun = (880, 110, 50, 0, true),
            Clouds = [(100, 70, 170), (430, 110, 150)],
            Birds = [(640, 90, 20), (700, 120, 16)],
            Trees = [(60, 200, true), (150, 240, true), (960, 190, true)],
            Flowers = 4,
        },
        new TankSpec
        {
            FacingLeft = true,
            X = 220,
            Length = 520,
            Wheels = 4,
            WheelRadius = 60,
            HullHeight = 56,
            Shape = TurretShape.Round,
            TurretAt = 0.55f,
            TurretWidth = 190,
            TurretHeight = 84,
            Bustle = 30,
            GunLength = 170,
            MuzzleBrake = false,
            Emblem = EmblemKind.Star,
            Nose = 70,
        });
}
