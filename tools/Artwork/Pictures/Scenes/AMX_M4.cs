using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class AMX_M4
{
    public static PictureDef Picture { get; } = new(
        "AMX_M4",
        "AMX M4 heavy tank by the sea, with orange autumn trees",
        "BEE0F1 232323 0C6169 084046 021112 CC6633 FFFFCC 660000",
        r => r with { Hull = 2, Turret = 2, Gun = 2, Ground = 3, Leaf = 5, NearHill = 2, FarHill = 6, Trunk = 1, Detail = 5, Wheel = 1, Hub = 5, Track = 4, Emblem = 7, Petal = 5, Cloud = 6 },
        new Meadow
        {
            Seed = 107,
            Sun = (860, 100, 50, 0, true),
            Clouds = [(80, 90, 170), (430, 120, 150)],
            FarHills = [(-20, 430), (1044, 430)],
            NearHills = [(-20, 480), (250, 440), (560, 490), (1044, 470)],
            Trees = [(960, 190, false), (860, 150, false)],
            Birds = [(620, 150, 20), (660, 180, 16)],
            Flowers = 4,
        },
        new TankSpec
        {
            X = 150,
            Length = 600,
            Wheels = 6,
            Shape = TurretShape.Angular,
            TurretAt = 0.5f,
            TurretWidth = 250,
            TurretHeight = 92,
            GunLength = 250,
            Nose = 70,
            Emblem = EmblemKind.Ring,
            Exhausts = 2,
        });
}
