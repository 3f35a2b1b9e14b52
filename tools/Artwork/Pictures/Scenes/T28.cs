using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class T28
{
    public static PictureDef Picture { get; } = new(
        "T28",
        "T-28 medium tank with three turrets and side skirts in the hills",
        "BEE0F1 3B4128 326500 4D9702 FFFF00 201302 643B09 995A0E",
        r => r with { Hull = 1, Turret = 1, Gun = 1, Ground = 3, Leaf = 2, NearHill = 2, FarHill = 7, Trunk = 6, Detail = 7, Wheel = 6, Hub = 7 },
        new Meadow
        {
            Seed = 17,
            Sun = (90, 90, 46, 9, false),
            Clouds = [(300, 70, 160), (700, 100, 200)],
            Trees = [(960, 210, false)],
            Bushes = [(60, 560, 110)],
            Flowers = 4,
        },
        new TankSpec
        {
            X = 120,
            Length = 640,
            Wheels = 6,
            Skirt = true,
            HullHeight = 70,
            Shape = TurretShape.Round,
            TurretAt = 0.42f,
            TurretWidth = 200,
            TurretHeight = 86,
            GunLength = 150,
            MuzzleBrake = false,
            SideTurrets = 2,
            Nose = 40,
            Exhausts = 0,
        });
}
