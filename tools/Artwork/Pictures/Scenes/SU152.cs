using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class SU152
{
    public static PictureDef Picture { get; } = new(
        "SU152",
        "SU-152 assault gun with a short thick howitzer under a big sun",
        "BEE0F1 660000 FFFFCC FFFF00 645C4C 6D7B23 3F4613 181C07",
        r => r with { Hull = 5, Turret = 5, Gun = 5, Ground = 6, Leaf = 5, NearHill = 4, FarHill = 2, Trunk = 4, Detail = 4, Wheel = 6, Hub = 4, Petal = 2, Emblem = 1 },
        new Meadow
        {
            Seed = 43,
            Sun = (820, 130, 74, 14, false),
            Clouds = [(60, 90, 180), (360, 110, 150)],
            Birds = [(560, 80, 20)],
            Trees = [(80, 190, false)],
            Flag = 930,
            Flowers = 4,
        },
        new TankSpec
        {
            X = 170,
            Length = 580,
            Wheels = 6,
            Top = Top.Casemate,
            CasemateFrom = 0.25f,
            CasemateTo = 1.02f,
            TurretHeight = 104,
            GunLength = 130,
            GunThickness = 32,
            Elevation = 6,
            BoxMantlet = true,
            Nose = 50,
        });
}
