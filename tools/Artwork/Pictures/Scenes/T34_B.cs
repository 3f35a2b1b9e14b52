/*
 * Builds a winter scene as one shared PictureDef, where snow comes from the choice of palette
 * numbers and from switching off the summer growth.
 */
using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class T34_B
{
    /// <summary>
    /// Ground, FarHill and Cloud all map to 4, the pale FFFFCC, which turns the land white. Flowers
    /// and Tufts are written out as 0 since an omitted property keeps Meadow's default. FarHills is
    /// omitted and so does keep it. The house swaps Cloud to 5 in a private copy, so its grey does
    /// not reach the sky.
    /// </summary>
    public static PictureDef Picture { get; } = new(
        "T34_B",
        "T-34 with sloped armour and fuel drums in a snowy winter field by a farmhouse",
        "BEE0F1 475110 660000 FFFF00 FFFFCC 999999 341C02 1A1714",
        r => r with { Hull = 1, Turret = 1, Gun = 1, Ground = 4, Leaf = 1, NearHill = 5, FarHill = 4, Trunk = 6, Detail = 6, Wheel = 5, Hub = 6, Track = 7, Cloud = 4 },
        new Meadow
        {
            Seed = 79,
            Sun = (140, 100, 46, 10, false),
            Clouds = [(400, 80, 180), (720, 110, 160)],
            NearHills = [],
            Horizon = 520,
            Trees = [(650, 200, true), (990, 240, true)],
            Props = [(s, r) => Buildings.House(s, r with { Cloud = 5, Trunk = 6, Emblem = 2, Sky = 0 }, 760, 545, 180)],
            FlowerBed = (40, 984, 700),
            Flowers = 0,
            Tufts = 0,
        },
        new TankDesign
        {
            GroundY = 650,
            X = 40,
            Length = 560,
            Wheels = 5,
            WheelRadius = 52,
            Shape = TurretShape.Angular,
            TurretAt = 0.5f,
            TurretWidth = 210,
            TurretHeight = 86,
            GunLength = 200,
            MuzzleBrake = false,
            Nose = 70,
            FuelDrums = 2,
        });
}
