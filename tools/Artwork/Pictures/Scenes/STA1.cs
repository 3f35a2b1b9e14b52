/*
 * Describes a road scene with a tank, a signpost and toadstools, built once as a picture object
 * for Catalog.All.
 */
using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

/// <summary>
/// The first string is "STA-1", with a hyphen that the class name lacks, so code that looks the
/// picture up by that string must not use the class name.
/// </summary>
public static class STA1
{
    /// <summary>
    /// GroundY 640 keeps the tank within the Road values 560 to 660. TurretAt 0.62 and Bustle 40 go
    /// together to set the turret back. The toadstools at 80 and 170 leave the flower bed to start
    /// at 250. The signpost stands in Props, the toadstools in FrontProps.
    /// </summary>
    public static PictureDef Picture { get; } = new(
        "STA-1",
        "STA-1 medium tank with its turret set far back, on a winding road past a signpost and toadstools",
        "FFFFCC 5B574B 728E2E 45561B 101506 35332C FFFF00 660000",
        r => r with { Hull = 2, Turret = 2, Gun = 2, Ground = 3, Leaf = 2, NearHill = 1, FarHill = 2, Trunk = 5, Detail = 1, Wheel = 5, Hub = 1, Track = 4, Cloud = 0 },
        new Meadow
        {
            Seed = 89,
            Sun = (140, 90, 46, 12, false),
            Clouds = [(420, 60, 160), (740, 100, 150)],
            FarHills = [(-20, 340), (350, 300), (700, 350), (1044, 310)],
            NearHills = [(-20, 410), (500, 380), (1044, 400)],
            Horizon = 450,
            Road = (560, 660),
            Trees = [(980, 160, false), (60, 200, true)],
            Props = [(s, r) => Wayside.Signpost(s, r with { Trunk = 5, Cloud = 6, Sun = 7 }, 150, 570, 150)],
            FrontProps =
            [
                (s, r) => Wayside.Mushroom(s, r with { Emblem = 7, Cloud = 0 }, 80, 735, 70),
                (s, r) => Wayside.Mushroom(s, r with { Emblem = 7, Cloud = 0 }, 170, 750, 50),
            ],
            FlowerBed = (250, 984, 690),
            Flowers = 4,
        },
        new TankDesign
        {
            Scale = 0.9f,
            GroundY = 640,
            FacingLeft = true,
            X = 330,
            Length = 560,
            Wheels = 6,
            Shape = TurretShape.Angular,
            TurretAt = 0.62f,
            TurretWidth = 220,
            TurretHeight = 84,
            Bustle = 40,
            GunLength = 270,
            Nose = 60,
            Emblem = EmblemKind.Ring,
        });
}
