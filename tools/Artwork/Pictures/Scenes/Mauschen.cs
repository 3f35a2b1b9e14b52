/*
 * Describes a country road scene with a large skirted tank, as one object made of palette, roles,
 * landscape and vehicle design.
 */
using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

/// <summary>
/// Hull, Turret and Gun all take colour 3, 576069, and the Emblem role is not set, so the diamond
/// relies on the number already in r.
/// </summary>
public static class Mauschen
{
    /// <summary>
    /// The vehicle's GroundY, 655, must stay between the Road values 585 and 680 for it to stand on
    /// the road. The signpost changes Trunk from 2 to 5 in its own copy of the roles, so its post
    /// is darker than the tree trunks. NearHills is emptied on purpose, since omitting it would
    /// bring in the defaults.
    /// </summary>
    public static PictureDef Picture { get; } = new(
        "Mauschen",
        "Mauschen super-heavy tank, huge with skirts, rolling along a country road past a signpost",
        "FFFFE2 FFFE03 C98E35 576069 31373C 1C1B19 660000 354400",
        r => r with { Hull = 3, Turret = 3, Gun = 3, Ground = 7, Leaf = 7, FarHill = 2, NearHill = 7, Trunk = 2, Detail = 4, Wheel = 4, Hub = 2, Track = 5 },
        new Meadow
        {
            Seed = 23,
            Sun = (120, 110, 56, 14, false),
            Clouds = [(420, 80, 180), (780, 120, 150)],
            Birds = [(620, 190, 22), (670, 170, 16)],
            FarHills = [(-20, 420), (330, 380), (700, 440), (1044, 400)],
            NearHills = [],
            Horizon = 545,
            Road = (585, 680),
            Trees = [(1000, 190, true)],
            FrontProps = [(s, r) => Wayside.Signpost(s, r with { Trunk = 5, Cloud = 0, Sun = 1 }, 900, 600, 150)],
            FlowerBed = (40, 984, 700),
            Flowers = 4,
        },
        new TankDesign
        {
            X = 170,
            GroundY = 655,
            Scale = 1.05f,
            FacingLeft = true,
            Length = 620,
            TrackHeight = 120,
            Wheels = 6,
            Skirt = true,
            HullHeight = 76,
            Shape = TurretShape.Round,
            TurretAt = 0.58f,
            TurretWidth = 270,
            TurretHeight = 104,
            Bustle = 30,
            GunLength = 220,
            GunThickness = 26,
            MuzzleBrake = false,
            BoxMantlet = true,
            Emblem = EmblemKind.Diamond,
            Nose = 50,
            Exhausts = 2,
        });
}
