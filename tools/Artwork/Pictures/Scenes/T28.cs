/*
 * Describes one scene as plain data: a palette, a map from drawing roles to colours, a landscape
 * and a tank. The four are packed into one PictureDef, built once when the class is initialised
 * and shared by its readers.
 */
using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class T28
{
    /// <summary>
    /// Role numbers count from 0 into the eight palette colours, so Ground = 3 picks 4D9702 and 7
    /// is the last. The mushrooms set Emblem and Cloud on a copy made by "with", so the scene's own
    /// clouds keep their colour. SideTurrets = 2 plus the main turret gives the three in the
    /// description.
    /// </summary>
    public static PictureDef Picture { get; } = new(
        "T28",
        "T-28 medium tank with three turrets at the edge of a pine forest, mushrooms in the grass",
        "BEE0F1 3B4128 326500 4D9702 FFFF00 201302 643B09 995A0E",
        r => r with { Hull = 1, Turret = 1, Gun = 1, Ground = 3, Leaf = 2, NearHill = 2, FarHill = 7, Trunk = 6, Detail = 7, Wheel = 6, Hub = 7 },
        new Meadow
        {
            Seed = 17,
            Sun = (512, 80, 44, 9, false),
            Clouds = [(80, 70, 160), (760, 90, 200)],
            NearHills = [],
            FarHills = [(-20, 430), (400, 400), (1044, 420)],
            Horizon = 500,
            Trees = [(30, 240, true), (110, 190, true), (190, 250, true), (690, 220, true), (770, 260, true), (850, 200, true), (940, 250, true), (1010, 200, true)],
            FrontProps =
            [
                (s, r) => Wayside.Mushroom(s, r with { Emblem = 6, Cloud = 4 }, 90, 730, 70),
                (s, r) => Wayside.Mushroom(s, r with { Emblem = 6, Cloud = 4 }, 160, 745, 50),
            ],
            FlowerBed = (240, 984, 690),
            Flowers = 4,
        },
        new TankDesign
        {
            X = 180,
            GroundY = 640,
            Scale = 0.95f,
            Length = 640,
            Wheels = 6,
            Skirt = true,
            HullHeight = 70,
            Shape = TurretShape.Round,
            TurretAt = 0.42f,
            TurretWidth = 200,
            TurretHeight = 86,
            GunLength = 150,
            MuzzleBrake = false,
            SideTurrets = 2,
            Nose = 40,
            Exhausts = 0,
        });
}
