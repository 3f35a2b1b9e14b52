using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class Kromvel
{
    public static PictureDef Picture { get; } = new(
        "Kromvel",
        "Kromvel cruiser tank with a boxy turret and big wheels by a pond",
        "DCFEFF 326500 916E2D B48938 660000 FFFF00 3F2A00 645C4C",
        r => r with { Hull = 7, Turret = 7, Gun = 7, Ground = 1, Leaf = 1, FarHill = 3, NearHill = 2, Wheel = 2, Hub = 3, Detail = 3, Cloud = 0 },
        new Meadow
        {
            Seed = 5,
            Sun = (880, 100, 48, 0, true),
            Clouds = [(90, 90, 160), (380, 130, 200), (620, 70, 120)],
            Pond = (860, 700, 140, 42),
            Trees = [(940, 180, false), (820, 140, false)],
            Flowers = 3,
            Birds = [],
            Fence = (40, 260, 4),
        },
        new TankSpec
        {
            FacingLeft = true,
            X = 190,
            Length = 540,
            Wheels = 5,
            WheelRadius = 48,
            Shape = TurretShape.Box,
            TurretAt = 0.5f,
            TurretWidth = 220,
            TurretHeight = 92,
            GunLength = 170,
            MuzzleBrake = false,
            BoxMantlet = true,
            Emblem = EmblemKind.Ring,
            Nose = 40,
            Exhausts = 2,
            Headlight = false,
        });
}
