using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class T49
{
    public static PictureDef Picture { get; } = new(
        "T49",
        "T49 light tank with an angular turret and a short fat gun in the desert",
        "FFFFCC FFFF00 87160F 5F5535 191006 311F0B 694519 9A6525",
        r => r with { Hull = 3, Turret = 3, Gun = 3, Ground = 7, Leaf = 3, NearHill = 6, FarHill = 7, Trunk = 5, Detail = 6, Wheel = 5, Hub = 7, Cloud = 0 },
        new Meadow
        {
            Seed = 61,
            Sun = (840, 120, 64, 18, false),
            Clouds = [(120, 80, 150)],
            Birds = [(420, 160, 22), (480, 130, 18)],
            Peaks = [(170, 150, 180), (430, 190, 200)],
            NearHills = [],
            Trees = [],
            Bushes = [(960, 560, 100), (60, 590, 90)],
            Flowers = 2,
            Tufts = 10,
        },
        new TankSpec
        {
            X = 230,
            Length = 500,
            Wheels = 5,
            Shape = TurretShape.Angular,
            TurretAt = 0.46f,
            TurretWidth = 220,
            TurretHeight = 86,
            GunLength = 150,
            GunThickness = 34,
            MuzzleBrake = true,
            Emblem = EmblemKind.Star,
            Nose = 50,
        });
}
