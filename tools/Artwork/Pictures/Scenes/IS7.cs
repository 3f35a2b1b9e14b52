/*
 * Describes a mountain scene with a dome-turreted tank, built once when the class is first used
 * and then shared by each reader of Picture.
 */
using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

/// <summary>
/// Roles missing from the map, such as Wheel, Track and Trunk, keep the numbers that the incoming r
/// carries, so they depend on the shared defaults.
/// </summary>
public static class IS7
{
    /// <summary>
    /// Both rocks use fixed palette numbers, 3 (3D3F3A) and 7 (5D4F11), and must be revised by hand
    /// if the palette is reordered. FlowerBed starts at 360, beyond the rocks at 110 and 240, which
    /// keeps the flowers clear of them.
    /// </summary>
    public static PictureDef Picture { get; } = new(
        "IS7",
        "IS-7 heavy tank with a low rounded turret and long gun on a mountain pass among rocks and pines",
        "FFFFCC FFFF00 1E1E1E 3D3F3A 919F34 768329 475110 5D4F11",
        r => r with { Hull = 5, Turret = 5, Gun = 5, Ground = 6, NearHill = 7, FarHill = 4, Leaf = 4, Cloud = 0, Emblem = 1 },
        new Meadow
        {
            Seed = 3,
            Sun = (900, 100, 46, 10, false),
            Clouds = [(330, 70, 170), (620, 120, 130)],
            Birds = [(560, 190, 20)],
            Peaks = [(160, 250, 220), (480, 300, 240), (820, 230, 200)],
            NearHills = [(-20, 470), (380, 440), (1044, 460)],
            FarHills = [],
            Horizon = 500,
            Trees = [(40, 230, true), (130, 180, true), (220, 250, true)],
            FrontProps =
            [
                (s, r) => Wayside.Rock(s, 3, 110, 700, 170),
                (s, r) => Wayside.Rock(s, 7, 240, 720, 110),
            ],
            FlowerBed = (360, 984, 690),
            Flowers = 3,
        },
        new TankDesign
        {
            X = 340,
            GroundY = 640,
            FacingLeft = true,
            Length = 600,
            Wheels = 7,
            Shape = TurretShape.Dome,
            TurretAt = 0.52f,
            TurretWidth = 250,
            TurretHeight = 84,
            GunLength = 280,
            Extractor = true,
            Nose = 90,
            Exhausts = 2,
        });
}
