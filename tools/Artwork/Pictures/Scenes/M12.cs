using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class M12
{
    public static PictureDef Picture { get; } = new(
        "M12",
        "M12 gun motor carriage with its big gun at the back, in a sandy valley",
        "BEE0F1 394041 87160F FFFF00 6B593D 694522 996633 462E16",
        r => r with { Hull = 4, Turret = 4, Gun = 1, Ground = 6, Leaf = 5, NearHill = 5, FarHill = 6, Trunk = 7, Detail = 7, Wheel = 7, Hub = 6, Track = 1 },
        new Meadow
        {
            Seed = 53,
            Sun = (870, 100, 54, 10, false),
            Clouds = [(120, 80, 150), (460, 110, 180)],
            Peaks = [(200, 170, 200), (520, 210, 240)],
            FarHills = [],
            Trees = [(960, 150, false)],
            Flowers = 3,
        },
        new TankSpec
        {
            X = 230,
            Length = 560,
            Wheels = 6,
            FacingLeft = true,
            Top = Top.Open,
            CasemateFrom = 0.4f,
            CasemateTo = 0.98f,
            TurretHeight = 72,
            GunLength = 240,
            GunThickness = 26,
            Elevation = 5,
            Emblem = EmblemKind.Star,
            Nose = 30,
            Exhausts = 0,
            Headlight = false,
        });
}
