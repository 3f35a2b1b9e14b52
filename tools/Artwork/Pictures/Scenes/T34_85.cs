/*
 * Sets up a sunset scene as a single PictureDef, made once at class initialisation, in which the
 * low sun, the horizon and the windmill are tied together by matching numbers.
 */
using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class T34_85
{
    /// <summary>
    /// Sun's 450 plus 70 comes to 520, the same as Horizon and the windmill's 520, so move these
    /// together. The scene maps Cloud to 0, while the windmill's lambda maps it to 7 in its own
    /// copy of the roles; the clouds in the sky are unaffected. NearHills is set to an empty list
    /// because leaving it out would keep Meadow's default.
    /// </summary>
    public static PictureDef Picture { get; } = new(
        "T-34-85",
        "T-34-85 with its big turret at sunset, an old windmill on the hill",
        "FFCC99 44462A 7B8525 656D1F 111205 FFFF00 660000 CC9933",
        r => r with { Hull = 3, Turret = 3, Gun = 3, Ground = 2, Leaf = 1, NearHill = 7, FarHill = 1, Trunk = 7, Detail = 1, Wheel = 1, Hub = 7, Track = 4, Cloud = 0 },
        new Meadow
        {
            Seed = 101,
            Sun = (560, 450, 70, 16, false),
            Clouds = [(60, 90, 170), (700, 80, 190)],
            Birds = [(420, 230, 20), (470, 210, 16)],
            FarHills = [(-20, 420), (300, 400), (700, 450), (1044, 420)],
            NearHills = [],
            Horizon = 520,
            Trees = [(990, 180, false)],
            Props = [(s, r) => Buildings.Windmill(s, r with { Cloud = 7, Emblem = 6, Trunk = 4, Sun = 5 }, 150, 520, 250, 10)],
            FlowerBed = (300, 984, 700),
            Flowers = 4,
        },
        new TankDesign
        {
            FacingLeft = true,
            Scale = 0.95f,
            GroundY = 645,
            X = 340,
            Length = 560,
            Wheels = 5,
            WheelRadius = 52,
            Shape = TurretShape.Angular,
            TurretAt = 0.47f,
            TurretWidth = 250,
            TurretHeight = 90,
            Bustle = 30,
            GunLength = 250,
            MuzzleBrake = false,
            Nose = 70,
            FuelDrums = 1,
        });
}
