/*
 * Builds one lake shore scene from a palette, a colour role map, a landscape and a vehicle design.
 * Catalog.All reads the finished object from Picture, and the landscape's lambdas run when
 * something calls them with a drawing target and the roles.
 */
using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

/// <summary>
/// The roles are numbers from 0 to 7 that match the eight palette colours counted from zero, so
/// Hull = 2 means 5D5D2E. Reordering the palette recolours the scene.
/// </summary>
public static class Borsh
{
    /// <summary>
    /// NearHills is empty, yet the NearHill role still matters because the first rock takes it as
    /// its colour, 6, and the second takes FarHill, 7.
    /// </summary>
    public static PictureDef Picture { get; } = new(
        "Borsh",
        "Borsh weapon carrier: a long gun in an open-topped turret, on a lake shore with rocks",
        "BEE0F1 FFFF00 5D5D2E 3C3022 2A2A2C 4C4C4F 464651 646474",
        r => r with { Hull = 2, Turret = 2, Gun = 7, Ground = 5, Leaf = 2, NearHill = 6, FarHill = 7, Trunk = 3, Detail = 7, Wheel = 6, Hub = 7, Track = 4, Petal = 1, Cloud = 0 },
        new Meadow
        {
            Seed = 41,
            Sun = (880, 100, 50, 0, true),
            Clouds = [(90, 90, 200), (470, 120, 160)],
            Birds = [(660, 180, 22), (710, 150, 16)],
            Peaks = [(220, 190, 230), (560, 150, 200)],
            NearHills = [],
            Horizon = 560,
            Trees = [(40, 170, true), (110, 130, true)],
            Props =
            [
                (s, r) => Water.Shore(s, r, 160, 1044, 440, 520, 50, r.Hub),
                (s, r) => Wayside.Rock(s, r.NearHill, 930, 585, 130),
                (s, r) => Wayside.Rock(s, r.FarHill, 830, 575, 80),
            ],
            FlowerBed = (40, 984, 700),
            Flowers = 3,
        },
        new TankDesign
        {
            X = 60,
            GroundY = 655,
            Length = 520,
            TrackHeight = 100,
            Wheels = 5,
            HullHeight = 56,
            Top = Top.OpenTurret,
            TurretAt = 0.42f,
            TurretWidth = 250,
            TurretHeight = 66,
            Bustle = 0,
            GunLength = 330,
            GunThickness = 22,
            Elevation = 2,
            Emblem = EmblemKind.Diamond,
            Nose = 60,
            Exhausts = 1,
            Antenna = false,
        });
}
