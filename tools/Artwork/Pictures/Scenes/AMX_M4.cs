/*
 * Supplies the data for a seaside picture: colours, role assignments, backdrop and vehicle
 * dimensions, held in one static PictureDef. The prop lambdas do not draw when the definition is
 * built; Scenery invokes them later with the sketch and roles.
 */
using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class AMX_M4
{
    /// <summary>
    /// Empty hill lists make Scenery skip those layers, and the shore is a Prop because it must
    /// cover the ground already filled. The sun may ask for 0 rays, as its crown uses at least 14.
    /// </summary>
    public static PictureDef Picture { get; } = new(
        "AMX_M4",
        "AMX M4 heavy tank at the seaside, a hot-air balloon drifting over the water",
        "BEE0F1 232323 0C6169 084046 021112 CC6633 FFFFCC 660000",
        r => r with { Hull = 2, Turret = 2, Gun = 2, Ground = 3, Leaf = 5, NearHill = 2, FarHill = 6, Trunk = 1, Detail = 5, Wheel = 1, Hub = 5, Track = 4, Emblem = 7, Petal = 5, Cloud = 6 },
        new Meadow
        {
            Seed = 107,
            Sun = (120, 100, 46, 0, true),
            Clouds = [(330, 80, 160), (820, 130, 150)],
            SkyProps = [(s, r) => Flyers.Balloon(s, r with { Emblem = 7, Sun = 5, Trunk = 2 }, 760, 230, 64)],
            FarHills = [],
            NearHills = [],
            Horizon = 590,
            Trees = [],
            Props = [(s, r) => Water.Shore(s, r, -20, 1044, 420, 520, 80, 6)],
            FlowerBed = (40, 984, 700),
            Flowers = 4,
        },
        new TankDesign
        {
            FacingLeft = false,
            Scale = 0.95f,
            GroundY = 655,
            X = 60,
            Length = 600,
            Wheels = 6,
            Shape = TurretShape.Angular,
            TurretAt = 0.5f,
            TurretWidth = 250,
            TurretHeight = 92,
            GunLength = 250,
            Nose = 70,
            Emblem = EmblemKind.Ring,
            Exhausts = 2,
        });
}
