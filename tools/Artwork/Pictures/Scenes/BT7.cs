/*
 * Supplies the data for a forest road picture as one static PictureDef, combining role
 * assignments, a meadow and a left-facing tank. Each butterfly recolours a copy of the roles,
 * leaving the scene's own unchanged, and being a FrontProp it is drawn before the flowers.
 */
using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class BT7
{
    /// <summary>
    /// The track covers x from 390 to 390 + 520 * 1.1 = 962, with its rear at 962 after mirroring.
    /// WheelRadius is an upper limit: RunningGear reduces 60 to about 40.1, the largest radius at
    /// which four wheels fit between the end wheels.
    /// </summary>
    public static PictureDef Picture { get; } = new(
        "BT7",
        "BT-7 fast light tank with four huge wheels racing along a forest road, butterflies around",
        "BEE0F1 FFFF00 5F5E59 333333 997419 758900 5E8900 ACBF00",
        r => r with { Hull = 5, Turret = 5, Gun = 5, Ground = 6, Leaf = 7, NearHill = 7, FarHill = 4, Trunk = 4, Detail = 2, Wheel = 2, Hub = 7, Track = 3, Petal = 1, Emblem = 1 },
        new Meadow
        {
            Seed = 71,
            Sun = (512, 90, 48, 12, false),
            Clouds = [(700, 70, 170), (40, 120, 150)],
            Horizon = 520,
            Road = (585, 670),
            Trees = [(30, 250, true), (110, 200, true), (190, 260, true), (270, 210, true), (1000, 230, true)],
            FrontProps =
            [
                (s, r) => Flyers.Butterfly(s, r with { Petal = 1, Sun = 7, Track = 3 }, 170, 640, 40),
                (s, r) => Flyers.Butterfly(s, r with { Petal = 7, Sun = 1, Track = 3 }, 70, 600, 32),
            ],
            FlowerBed = (40, 984, 700),
            Flowers = 4,
        },
        new TankDesign
        {
            Scale = 1.1f,
            GroundY = 660,
            FacingLeft = true,
            X = 390,
            Length = 520,
            Wheels = 4,
            WheelRadius = 60,
            HullHeight = 56,
            Shape = TurretShape.Round,
            TurretAt = 0.55f,
            TurretWidth = 190,
            TurretHeight = 84,
            Bustle = 30,
            GunLength = 170,
            MuzzleBrake = false,
            Emblem = EmblemKind.Star,
            Nose = 70,
        });
}
