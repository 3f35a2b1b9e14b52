/*
 * Defines a tank destroyer design and a farm scene that uses it. Vehicle is built first and passed
 * into Picture, and M10_Wolverine2 derives its own variant from the same Vehicle.
 */
using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

/// <summary>
/// Moving Picture above Vehicle would still compile, but Picture would then receive null for its
/// design.
/// </summary>
public static class M10_Wolverine
{
    // Declared first: static initialisers run in text order.
    /// <summary>The same tank destroyer stars again, in another scene, as M10_Wolverine2.</summary>
    public static TankDesign Vehicle { get; } = new()
    {
        Bustle = 24,
        Top = Top.OpenTurret,
        GroundY = 645,
        X = 40,
        Length = 560,
        Wheels = 6,
        HullHeight = 70,
        Shape = TurretShape.Angular,
        TurretAt = 0.5f,
        TurretWidth = 240,
        TurretHeight = 70,
        Cupolas = 0,
        GunLength = 240,
        Nose = 60,
        Emblem = EmblemKind.Star,
    };

    /// <summary>
    /// An edit to Vehicle reaches both scenes, except for the values the second one replaces. The
    /// barn's copy of the roles sets Emblem to 2, while the picture's own Emblem stays 7, FFFFCC.
    /// FlowerBed ends at 720, short of the hay bales at 790 and 945.
    /// </summary>
    public static PictureDef Picture { get; } = new(
        "M10_Wolverine",
        "M10 Wolverine tank destroyer with its open five-sided turret, on a farm with a barn and hay bales",
        "BEE0F1 728E2E 704C16 51370F 070401 8A8A8A FFFF00 FFFFCC",
        r => r with { Hull = 1, Turret = 1, Gun = 1, Ground = 1, Leaf = 1, NearHill = 3, FarHill = 2, Trunk = 3, Detail = 5, Wheel = 3, Hub = 5, Track = 4, Emblem = 7, Petal = 6, Cloud = 7 },
        new Meadow
        {
            Seed = 97,
            Sun = (512, 80, 46, 12, false),
            Clouds = [(90, 80, 190), (760, 70, 150)],
            Horizon = 520,
            Trees = [(1000, 180, false)],
            Props = [(s, r) => Buildings.Barn(s, r with { Emblem = 2, Track = 4, Cloud = 7, Sun = 6 }, 770, 545, 190)],
            FrontProps =
            [
                (s, r) => Wayside.HayBale(s, r with { Sun = 6, Detail = 2 }, 790, 700, 50),
                (s, r) => Wayside.HayBale(s, r with { Sun = 6, Detail = 2 }, 945, 690, 40),
            ],
            FlowerBed = (40, 720, 700),
            Flowers = 4,
        },
        Vehicle);
}
