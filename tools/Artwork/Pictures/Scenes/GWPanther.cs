/*
 * Describes a village road scene with an open-topped gun vehicle as plain data, built once and
 * handed out through Picture.
 */
using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

/// <summary>
/// Values that are not set here, such as FarHills or HullHeight, keep the defaults of Meadow and
/// TankDesign, so a change to those defaults also changes this scene.
/// </summary>
public static class GWPanther
{
    /// <summary>
    /// GroundY 650 falls between the two Road values, 585 and 670, so move them together. The house
    /// gets a copy of the roles in which Cloud is 3, yellow FFFF00, while the picture's own Cloud
    /// stays 0.
    /// </summary>
    public static PictureDef Picture { get; } = new(
        "GWPanther",
        "GW Panther self-propelled gun with an open-topped gun house at the back, passing a village house",
        "BEE0F1 1F2020 660000 FFFF00 3F3C37 666159 555857 858A88",
        r => r with { Hull = 5, Turret = 7, Gun = 6, Ground = 4, Leaf = 6, NearHill = 6, FarHill = 7, Trunk = 1, Detail = 6, Wheel = 4, Hub = 7, Track = 1, Cloud = 0 },
        new Meadow
        {
            Seed = 47,
            Sun = (520, 90, 48, 12, false),
            Clouds = [(60, 70, 180), (760, 110, 200)],
            Horizon = 510,
            Road = (585, 670),
            Trees = [(250, 190, true)],
            Props = [(s, r) => Buildings.House(s, r with { Cloud = 3, Emblem = 2, Trunk = 1 }, 40, 550, 190)],
            FlowerBed = (40, 984, 700),
            Flowers = 4,
        },
        new TankDesign
        {
            X = 320,
            GroundY = 650,
            Scale = 0.95f,
            FacingLeft = true,
            Length = 620,
            Wheels = 6,
            Top = Top.Open,
            CasemateFrom = 0.0f,
            CasemateTo = 0.55f,
            TurretHeight = 90,
            GunLength = 260,
            GunThickness = 24,
            Elevation = 8,
            Emblem = EmblemKind.Ring,
            Nose = 70,
            Exhausts = 0,
        });
}
