using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class T25_Pilot_1
{
    public static PictureDef Picture { get; } = new(
        "T25_Pilot_1",
        "T25 Pilot 1 medium tank on an autumn day with brown trees",
        "FFFFCC 4F4518 995D23 704419 583513 2E1908 100903 FFFF00",
        r => r with { Hull = 1, Turret = 1, Gun = 1, Ground = 3, Leaf = 2, NearHill = 4, FarHill = 2, Trunk = 5, Detail = 4, Wheel = 5, Hub = 2, Track = 6, Emblem = 7, Petal = 7, Cloud = 0 },
        new Meadow
        {
            Seed = 103,
            Sun = (150, 100, 52, 12, false),
            Clouds = [(420, 70, 170), (760, 110, 200)],
            Trees = [(900, 200, false), (1000, 160, false)],
            Fence = (30, 220, 4),
            Flowers = 4,
        },
        new TankSpec
        {
            X = 190,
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
