/*
 * Holds a streamside scene as one PictureDef, created at class initialisation, whose two props and
 * flower bed are placed in relation to each other.
 */
using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class T54
{
    /// <summary>
    /// FlowerBed ends at 700, short of the stream's 790, where a bed across the full width would
    /// run into the water. Stream is listed ahead of Bridge, so painting in list order puts the
    /// bridge over it. The bridge restates Trunk = 4 and changes Hub to 6 in its own copy, leaving
    /// the tank's Hub at 7. Neither hill list is set, so both keep Meadow's defaults.
    /// </summary>
    public static PictureDef Picture { get; } = new(
        "T54",
        "T-54 medium tank with a dome turret and big road wheels, near a stone bridge over a stream",
        "BEE0F1 FFFF00 87160F 171906 353511 4C5115 76801B 9CAE00",
        r => r with { Hull = 6, Turret = 6, Gun = 6, Ground = 5, Leaf = 7, NearHill = 7, FarHill = 6, Trunk = 4, Detail = 5, Wheel = 4, Hub = 7 },
        new Meadow
        {
            Seed = 59,
            Sun = (110, 100, 52, 12, false),
            Clouds = [(380, 70, 170), (720, 120, 190)],
            Horizon = 510,
            Trees = [(990, 170, false)],
            Props =
            [
                (s, r) => Water.Stream(s, r, 790, 515, 800, 240),
                (s, r) => Water.Bridge(s, r with { Trunk = 4, Hub = 6 }, 680, 545, 260),
            ],
            FlowerBed = (40, 700, 700),
            Flowers = 4,
        },
        new TankDesign
        {
            Scale = 0.95f,
            GroundY = 650,
            FacingLeft = false,
            X = 40,
            Length = 560,
            Wheels = 5,
            WheelRadius = 50,
            Shape = TurretShape.Dome,
            TurretAt = 0.42f,
            TurretWidth = 230,
            TurretHeight = 90,
            GunLength = 270,
            Extractor = true,
            MuzzleBrake = false,
            Nose = 60,
            FuelDrums = 1,
        });
}
