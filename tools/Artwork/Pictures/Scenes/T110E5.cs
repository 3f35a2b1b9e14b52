/*
 * Describes a beach scene with a dome-turreted tank, where the sea and a rock come from props and
 * not from the landscape's hills or trees.
 */
using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

/// <summary>
/// FarHills, NearHills and Trees are all explicitly empty, which keeps the defaults from covering
/// the sea view.
/// </summary>
public static class T110E5
{
    /// <summary>
    /// The shore's last argument is the fixed colour 7, FFFFCC, the same number as Cloud and
    /// Emblem, and the rock's is 5, 513C14. Neither follows a change in the role map. Horizon is
    /// 600, below the shore's 410 and 520, so the water has room above the ground.
    /// </summary>
    public static PictureDef Picture { get; } = new(
        "T110E5",
        "T110E5 heavy tank with a wide dome turret and a big cupola, parked on a sandy beach by the sea",
        "BEE0F1 5C8700 323A21 FFFF00 0E0A03 513C14 6D501B FFFFCC",
        r => r with { Hull = 2, Turret = 2, Gun = 2, Ground = 1, Leaf = 1, NearHill = 2, FarHill = 6, Trunk = 5, Detail = 6, Wheel = 5, Hub = 6, Track = 4, Emblem = 7, Petal = 3, Cloud = 7 },
        new Meadow
        {
            Seed = 83,
            Sun = (140, 100, 50, 12, false),
            Clouds = [(420, 80, 170), (760, 120, 150)],
            Birds = [(640, 260, 20), (690, 240, 16)],
            FarHills = [],
            NearHills = [],
            Horizon = 600,
            Trees = [],
            Props =
            [
                (s, r) => Water.Shore(s, r, -20, 1044, 410, 520, 90, 7),
                (s, r) => Wayside.Rock(s, 5, 940, 560, 120),
            ],
            FlowerBed = (40, 984, 700),
            Flowers = 4,
        },
        new TankDesign
        {
            FacingLeft = false,
            Scale = 1.05f,
            GroundY = 655,
            X = 140,
            Length = 600,
            Wheels = 6,
            HullHeight = 66,
            Shape = TurretShape.Dome,
            TurretAt = 0.55f,
            TurretWidth = 270,
            TurretHeight = 92,
            Cupolas = 2,
            GunLength = 250,
            Extractor = true,
            MuzzleBrake = false,
            Nose = 60,
        });
}
