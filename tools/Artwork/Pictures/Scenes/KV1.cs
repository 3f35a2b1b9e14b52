using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class KV1
{
    public static PictureDef Picture { get; } = new(
        "KV1",
        "KV-1 heavy tank with a boxy turret, grey sky, fence and round trees",
        "CCCCCC 997531 644321 660000 FFFF00 5F7414 46560E 1E2505",
        r => r with { Hull = 5, Turret = 5, Gun = 5, Ground = 6, Leaf = 5, FarHill = 1, NearHill = 2, Trunk = 2, Detail = 2, Wheel = 6, Hub = 1 },
        new Meadow
        {
            Seed = 9,
            Fence = (620, 980, 6),
            Trees = [(70, 200, false), (200, 150, false)],
        },
        new TankSpec
        {
            Shape = TurretShape.Box,
            Wheels = 6,
            HullHeight = 70,
            TurretWidth = 220,
            TurretHeight = 100,
            GunLength = 200,
            MuzzleBrake = false,
            BoxMantlet = true,
        });
}
