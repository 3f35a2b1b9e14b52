using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class STRV
{
    public static PictureDef Picture { get; } = new(
        "STRV",
        "Strv turretless tank, low and wedge-shaped, in a Swedish pine forest",
        "BEE0F1 FFFF00 6D6B64 383735 0A0E04 263312 4D6F17 7EA102",
        r => r with { Hull = 6, Turret = 6, Gun = 6, Ground = 7, Leaf = 5, NearHill = 6, FarHill = 2, Trunk = 3, Detail = 2, Wheel = 3, Hub = 2, Track = 4, Petal = 1, Emblem = 1 },
        new Meadow
        {
            Seed = 73,
            Sun = (130, 90, 50, 12, false),
            Clouds = [(400, 80, 170)],
            Birds = [(700, 90, 20)],
            Peaks = [(620, 230, 220), (880, 190, 180)],
            Trees = [(40, 230, true), (960, 220, true), (880, 180, true)],
            Flowers = 4,
        },
        new TankSpec
        {
            X = 160,
            Length = 600,
            Wheels = 4,
            HullHeight = 50,
            Top = Top.Casemate,
            CasemateFrom = 0.05f,
            CasemateTo = 1.12f,
            TurretHeight = 52,
            GunLength = 250,
            GunThickness = 20,
            Extractor = true,
            MuzzleBrake = false,
            Elevation = 0,
            Emblem = EmblemKind.None,
            Nose = 40,
            Cupolas = 1,
        });
}
