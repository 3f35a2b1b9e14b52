using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class IS7
{
    public static PictureDef Picture { get; } = new(
        "IS7",
        "IS-7 heavy tank with a low rounded turret and long gun, snowy mountains behind",
        "FFFFCC FFFF00 1E1E1E 3D3F3A 919F34 768329 475110 5D4F11",
        r => r with { Hull = 5, Turret = 5, Gun = 5, Ground = 6, NearHill = 7, FarHill = 4, Leaf = 4, Cloud = 0, Emblem = 1 },
        new Meadow
        {
            Seed = 3,
            Sun = (140, 110, 50, 10, false),
            Clouds = [(560, 90, 170), (800, 150, 130)],
            Birds = [(330, 150, 20)],
            Peaks = [(300, 230, 200), (620, 280, 230), (900, 210, 190)],
            NearHills = [(-20, 480), (380, 450), (1044, 470)],
            FarHills = [],
            Trees = [(940, 170, true)],
            Flowers = 3,
        },
        new TankSpec
        {
            X = 150,
            Length = 600,
            Wheels = 7,
            Shape = TurretShape.Dome,
            TurretAt = 0.52f,
            TurretWidth = 250,
            TurretHeight = 84,
            GunLength = 290,
            Extractor = true,
            Nose = 90,
            Exhausts = 2,
        });
}
