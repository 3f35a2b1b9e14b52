using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class STA1
{
    public static PictureDef Picture { get; } = new(
        "STA-1",
        "STA-1 medium tank with its turret set far back, on a hill road",
        "FFFFCC 5B574B 728E2E 45561B 101506 35332C FFFF00 660000",
        r => r with { Hull = 2, Turret = 2, Gun = 2, Ground = 3, Leaf = 2, NearHill = 1, FarHill = 2, Trunk = 5, Detail = 1, Wheel = 5, Hub = 1, Track = 4, Cloud = 0 },
        new Meadow
        {
            Seed = 89,
            Sun = (512, 100, 54, 0, true),
            Clouds = [(100, 90, 180), (780, 80, 170)],
            Road = true,
            Trees = [(960, 190, true), (40, 160, false)],
            Flowers = 4,
        },
        new TankSpec
        {
            FacingLeft = true,
            X = 170,
            Length = 560,
            Wheels = 6,
            Shape = TurretShape.Angular,
            TurretAt = 0.62f,
            TurretWidth = 220,
            TurretHeight = 84,
            Bustle = 40,
            GunLength = 270,
            Nose = 60,
            Emblem = EmblemKind.Ring,
        });
}
