using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class Mauschen
{
    public static PictureDef Picture { get; } = new(
        "Mauschen",
        "Mauschen super-heavy tank, huge and grey with skirts, on a road",
        "FFFFE2 FFFE03 C98E35 576069 31373C 1C1B19 660000 354400",
        r => r with { Hull = 3, Turret = 3, Gun = 3, Ground = 7, Leaf = 7, FarHill = 2, NearHill = 7, Trunk = 2, Detail = 4, Wheel = 4, Hub = 2, Track = 5 },
        new Meadow
        {
            Seed = 23,
            Sun = (880, 120, 56, 14, false),
            Clouds = [(60, 100, 180)],
            Birds = [(420, 100, 22), (470, 80, 16), (520, 110, 18)],
            Road = true,
            Trees = [(70, 170, true)],
            NearHills = [],
            Flowers = 4,
        },
        new TankSpec
        {
            X = 140,
            Length = 620,
            TrackHeight = 120,
            Wheels = 6,
            Skirt = true,
            HullHeight = 76,
            Shape = TurretShape.Round,
            TurretAt = 0.58f,
            TurretWidth = 270,
            TurretHeight = 104,
            Bustle = 30,
            GunLength = 220,
            GunThickness = 26,
            MuzzleBrake = false,
            BoxMantlet = true,
            Emblem = EmblemKind.Diamond,
            Nose = 50,
            Exhausts = 2,
        });
}
