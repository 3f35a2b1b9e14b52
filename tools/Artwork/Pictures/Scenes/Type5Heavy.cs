/*
 * Describes a wide-sky scene as one PictureDef, built once and shared, with a low horizon that
 * leaves more room above the land.
 */
using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class Type5Heavy
{
    /// <summary>
    /// Horizon is 565, and the far hills at 470 to 500 are lowered with it; raising one alone would
    /// open or close the gap between them. The windmill's 585 sits 20 below the horizon, so it
    /// stands on the ground. Its lambda fixes four roles in a copy, of which Cloud = 0 and Trunk =
    /// 7 match the scene today but would not follow a later change there.
    /// </summary>
    public static PictureDef Picture { get; } = new(
        "Type5Heavy",
        "Type 5 heavy tank, long and tall with a small front turret, under a wide sky by a windmill",
        "FFFFCC FFFF00 660000 777349 8C852A 706A1F 464214 333333",
        r => r with { Hull = 4, Turret = 4, Gun = 4, Ground = 5, Leaf = 6, NearHill = 3, FarHill = 6, Trunk = 7, Detail = 3, Wheel = 6, Hub = 3, Track = 7, Cloud = 0 },
        new Meadow
        {
            Seed = 29,
            Sun = (160, 120, 64, 16, false),
            Clouds = [(420, 90, 170), (700, 60, 140)],
            Birds = [(560, 200, 20), (600, 180, 16)],
            FarHills = [(-20, 500), (400, 470), (1044, 490)],
            NearHills = [],
            Horizon = 565,
            Trees = [(980, 150, false)],
            Props = [(s, r) => Buildings.Windmill(s, r with { Cloud = 0, Trunk = 7, Emblem = 2, Sun = 1 }, 850, 585, 280, 25)],
            Flowers = 5,
        },
        new TankDesign
        {
            X = 40,
            GroundY = 660,
            Scale = 0.9f,
            Length = 660,
            Wheels = 8,
            Skirt = true,
            HullHeight = 84,
            Shape = TurretShape.Box,
            TurretAt = 0.5f,
            TurretWidth = 240,
            TurretHeight = 96,
            GunLength = 230,
            SideTurrets = 1,
            BoxMantlet = true,
            Emblem = EmblemKind.Ring,
            Nose = 30,
            Exhausts = 2,
        });
}
