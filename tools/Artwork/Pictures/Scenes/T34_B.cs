using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class T34_B
{
    public static PictureDef Picture { get; } = new(
        "T34_B",
        "T-34 with sloped armour and fuel drums in a snowy winter field",
        "BEE0F1 475110 660000 FFFF00 FFFFCC 999999 341C02 1A1714",
        r => r with { Hull = 1, Turret = 1, Gun = 1, Ground = 4, Leaf = 1, NearHill = 5, FarHill = 4, Trunk = 6, Detail = 6, Wheel = 5, Hub = 6, Track = 7, Cloud = 4 },
        new Meadow
        {
            Seed = 79,
            Sun = (860, 110, 50, 10, false),
            Clouds = [(100, 100, 180), (450, 70, 160)],
            Trees = [(60, 200, true), (980, 190, true), (900, 150, true)],
            Flowers = 0,
            Tufts = 0,
            Fence = (640, 860, 4),
        },
        new TankSpec
        {
            X = 170,
            Length = 560,
            Wheels = 5,
            WheelRadius = 52,
            Shape = TurretShape.Angular,
            TurretAt = 0.5f,
            TurretWidth = 210,
            TurretHeight = 86,
            GunLength = 200,
            MuzzleBrake = false,
            Nose = 70,
            FuelDrums = 2,
        });
}
