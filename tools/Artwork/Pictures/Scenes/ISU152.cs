using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class ISU152
{
    public static PictureDef Picture { get; } = new(
        "ISU152",
        "ISU-152 heavy assault gun with a tall fixed casemate and a long gun",
        "BEE0F1 918372 995A0E FFFF00 171905 565F12 7D8A1C B9CD25",
        r => r with { Hull = 6, Turret = 6, Gun = 6, Ground = 5, Leaf = 7, NearHill = 7, FarHill = 1, Trunk = 2, Detail = 5, Wheel = 5, Hub = 1, Petal = 3, Emblem = 3, Cloud = 0 },
        new Meadow
        {
            Seed = 37,
            Sun = (870, 100, 50, 10, false),
            Clouds = [(80, 110, 200), (430, 70, 140)],
            Road = true,
            Trees = [(60, 160, true), (140, 210, true)],
            Flowers = 3,
        },
        new TankSpec
        {
            X = 180,
            Length = 600,
            Wheels = 6,
            Top = Top.Casemate,
            CasemateFrom = 0.3f,
            CasemateTo = 1.05f,
            TurretHeight = 110,
            GunLength = 210,
            GunThickness = 24,
            Elevation = 3,
            Nose = 40,
            Exhausts = 1,
            Cupolas = 1,
        });
}
