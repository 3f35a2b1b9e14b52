/*
 * Describes a village scene with a box-turreted tank in front of a house and a barn, and offers it
 * as one ready-made picture object.
 */
using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

/// <summary>
/// Ground and Leaf are both 1, so the grass and foliage share 326500, and Hull, Turret and Gun
/// share 7, 645C4C.
/// </summary>
public static class Kromvel
{
    /// <summary>
    /// Each building gets its own copy of the roles through with, so the changes do not leak into
    /// the rest of the scene. Cloud is 5 (FFFF00) for the house and 3 (B48938) for the barn, while
    /// the picture keeps 0 (DCFEFF).
    /// </summary>
    public static PictureDef Picture { get; } = new(
        "Kromvel",
        "Kromvel cruiser tank with a boxy turret and big wheels, driving through a village",
        "DCFEFF 326500 916E2D B48938 660000 FFFF00 3F2A00 645C4C",
        r => r with { Hull = 7, Turret = 7, Gun = 7, Ground = 1, Leaf = 1, FarHill = 3, NearHill = 2, Wheel = 2, Hub = 3, Detail = 3, Cloud = 0 },
        new Meadow
        {
            Seed = 5,
            Sun = (120, 100, 48, 0, true),
            Clouds = [(330, 90, 170), (620, 60, 130)],
            Birds = [],
            Horizon = 480,
            FarHills = [(-20, 380), (300, 330), (700, 370), (1044, 320)],
            NearHills = [(-20, 440), (500, 410), (1044, 430)],
            Trees = [(980, 170, false)],
            Props =
            [
                (s, r) => Buildings.House(s, r with { Cloud = 5, Trunk = 6 }, 640, 515, 170),
                (s, r) => Buildings.Barn(s, r with { Track = 6, Cloud = 3, Sun = 5 }, 840, 525, 150),
            ],
            Flowers = 3,
        },
        new TankDesign
        {
            X = 60,
            GroundY = 640,
            Scale = 0.95f,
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
