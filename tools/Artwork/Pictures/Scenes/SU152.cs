/*
 * Describes a hayfield scene with a short-gunned assault vehicle, a barn and three hay bales,
 * packed into one shared picture object.
 */
using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

/// <summary>
/// Scale 0.8 and GroundY 610 work together: the vehicle is drawn smaller and stands higher up, so
/// it looks further away.
/// </summary>
public static class SU152
{
    /// <summary>
    /// The bales are listed by rising position, 600, 672 and 695, and rising size, 38, 46 and 60,
    /// so keep both in step when moving one. They start at 620, past the flower bed's end at 560.
    /// The barn changes Track, Cloud and Sun in its own copy of the roles, while its Emblem repeats
    /// the picture's 1.
    /// </summary>
    public static PictureDef Picture { get; } = new(
        "SU152",
        "SU-152 assault gun with a short thick howitzer far across a hayfield, a red barn behind",
        "BEE0F1 660000 FFFFCC FFFF00 645C4C 6D7B23 3F4613 181C07",
        r => r with { Hull = 5, Turret = 5, Gun = 5, Ground = 6, Leaf = 5, NearHill = 4, FarHill = 2, Trunk = 4, Detail = 4, Wheel = 6, Hub = 4, Petal = 2, Emblem = 1 },
        new Meadow
        {
            Seed = 43,
            Sun = (860, 110, 64, 14, false),
            Clouds = [(60, 90, 180), (380, 110, 150)],
            Birds = [(600, 80, 20)],
            FarHills = [(-20, 400), (400, 360), (1044, 390)],
            NearHills = [],
            Horizon = 470,
            Trees = [(990, 170, false)],
            Props = [(s, r) => Buildings.Barn(s, r with { Emblem = 1, Track = 7, Cloud = 2, Sun = 3 }, 780, 500, 170)],
            FrontProps =
            [
                (s, r) => Wayside.HayBale(s, r with { Sun = 3, Detail = 2 }, 620, 600, 38),
                (s, r) => Wayside.HayBale(s, r with { Sun = 3, Detail = 2 }, 935, 672, 46),
                (s, r) => Wayside.HayBale(s, r with { Sun = 3, Detail = 2 }, 760, 695, 60),
            ],
            FlowerBed = (40, 560, 690),
            Flowers = 3,
        },
        new TankDesign
        {
            X = 60,
            GroundY = 610,
            Scale = 0.8f,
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
