using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class Type5Heavy
{
    public static PictureDef Picture { get; } = new(
        "Type5Heavy",
        "Type 5 heavy tank, long and tall with a small front turret",
        "FFFFCC FFFF00 660000 777349 8C852A 706A1F 464214 333333",
        r => r with { Hull = 4, Turret = 4, Gun = 4, Ground = 5, Leaf = 6, NearHill = 3, FarHill = 6, Trunk = 7, Detail = 3, Wheel = 6, Hub = 3, Track = 7, Cloud = 0 },
        new Meadow
        {
            Seed = 29,
            Sun = (512, 110, 70, 16, false),
            Clouds = [(60, 80, 170), (800, 70, 180)],
            Birds = [],
            Trees = [(930, 220, true), (1000, 170, true)],
            Fence = (30, 200, 4),
            Flowers = 5,
        },
        new TankSpec
        {
            X = 110,
            Length = 660,
            Wheels = 8,
            Skirt = true,
            HullHeight = 84,
            Shape = TurretShape.Box,
            TurretAt = 0.5f,
            TurretWidth = 240,
            TurretHeight = 96,
            GunLength = 230,
            SideTurrets = 1,
            BoxMantlet = true,
            Emblem = EmblemKind.Ring,
            Nose = 30,
            Exhausts = 2,
        });
}
