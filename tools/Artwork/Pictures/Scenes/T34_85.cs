using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class T34_85
{
    public static PictureDef Picture { get; } = new(
        "T-34-85",
        "T-34-85 with its big turret in a warm sunset, flag and fence",
        "FFCC99 44462A 7B8525 656D1F 111205 FFFF00 660000 CC9933",
        r => r with { Hull = 3, Turret = 3, Gun = 3, Ground = 2, Leaf = 1, NearHill = 7, FarHill = 1, Trunk = 7, Detail = 1, Wheel = 1, Hub = 7, Track = 4, Cloud = 0 },
        new Meadow
        {
            Seed = 101,
            Sun = (512, 400, 80, 16, false),
            Clouds = [(60, 110, 200), (800, 120, 190)],
            Birds = [(300, 200, 22), (700, 220, 20)],
            FarHills = [(-20, 430), (300, 390), (700, 420), (1044, 380)],
            NearHills = [],
            Flag = 60,
            Fence = (820, 1000, 4),
            Trees = [],
            Flowers = 4,
        },
        new TankSpec
        {
            X = 190,
            Length = 560,
            Wheels = 5,
            WheelRadius = 52,
            Shape = TurretShape.Angular,
            TurretAt = 0.47f,
            TurretWidth = 250,
            TurretHeight = 90,
            Bustle = 30,
            GunLength = 250,
            MuzzleBrake = false,
            Nose = 70,
            FuelDrums = 1,
        });
}
