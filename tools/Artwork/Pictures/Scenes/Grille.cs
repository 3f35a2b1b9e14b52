/*
 * Describes a seaside scene with an open-topped gun vehicle, combining palette, roles, landscape
 * and design in one object that Catalog.All lists.
 */
using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

/// <summary>
/// An empty list and a missing one differ here: NearHills and Trees are set to [] to replace the
/// Meadow defaults, while leaving out a line such as Bushes keeps the default.
/// </summary>
public static class Grille
{
    /// <summary>
    /// The casemate runs from -0.02 to 0.62, a span of 0.64 that starts just outside zero. The last
    /// argument of Shore is a fixed colour number, 1, equal to the Hub role today, but it does not
    /// follow if Hub is changed.
    /// </summary>
    public static PictureDef Picture { get; } = new(
        "Grille",
        "Grille self-propelled gun with its crew compartment open at the top, by the seaside",
        "BEE0F1 FFFFCC FFFF00 996633 660000 333333 4D5C69 3F4B56",
        r => r with { Hull = 6, Turret = 6, Gun = 7, Ground = 3, Leaf = 7, NearHill = 6, FarHill = 7, Trunk = 5, Detail = 7, Wheel = 5, Hub = 1, Track = 5, Petal = 4 },
        new Meadow
        {
            Seed = 31,
            Sun = (120, 120, 52, 12, false),
            Clouds = [(380, 90, 200), (760, 130, 170)],
            Birds = [(640, 250, 20), (690, 230, 16)],
            FarHills = [(-20, 420), (200, 380), (420, 430)],
            NearHills = [],
            Horizon = 560,
            Trees = [],
            Flag = 140,
            Props = [(s, r) => Water.Shore(s, r, -20, 1044, 430, 505, 60, 1)],
            FlowerBed = (40, 984, 700),
            Flowers = 4,
        },
        new TankDesign
        {
            X = 400,
            GroundY = 655,
            Scale = 0.95f,
            FacingLeft = true,
            Length = 470,
            Wheels = 4,
            WheelRadius = 50,
            GearSprocket = false,
            Top = Top.Open,
            CasemateFrom = -0.02f,
            CasemateTo = 0.62f,
            TurretHeight = 84,
            GunLength = 200,
            GunThickness = 28,
            Elevation = 6,
            MuzzleBrake = false,
            Emblem = EmblemKind.Ring,
            Nose = 50,
            Exhausts = 0,
        });
}
