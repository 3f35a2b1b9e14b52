/*
 * Describes a forest road scene with a fixed-casemate gun vehicle, all as constructor data behind
 * one read-only property.
 */
using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

/// <summary>
/// Hull, Turret and Gun share colour 6, 7D8A1C, so changing that one palette entry repaints all
/// three together.
/// </summary>
public static class ISU152
{
    /// <summary>
    /// GroundY 650 lies inside the Road values 590 to 680. The casemate spans 0.3 to 1.05, so it
    /// ends past 1. In the signpost's copy of the roles, Trunk and Cloud repeat the picture's
    /// numbers, which pins the sign's colours if the main map changes.
    /// </summary>
    public static PictureDef Picture { get; } = new(
        "ISU152",
        "ISU-152 heavy assault gun with a tall fixed casemate on a forest road with a signpost",
        "BEE0F1 918372 995A0E FFFF00 171905 565F12 7D8A1C B9CD25",
        r => r with { Hull = 6, Turret = 6, Gun = 6, Ground = 5, Leaf = 7, NearHill = 7, FarHill = 1, Trunk = 2, Detail = 5, Wheel = 5, Hub = 1, Petal = 3, Emblem = 3, Cloud = 0 },
        new Meadow
        {
            Seed = 37,
            Sun = (300, 90, 46, 10, false),
            Clouds = [(20, 130, 170), (520, 70, 150)],
            FarHills = [(-20, 440), (500, 410), (1044, 430)],
            NearHills = [],
            Horizon = 520,
            Road = (590, 680),
            Trees = [(760, 230, true), (840, 280, true), (920, 240, true), (1000, 290, true)],
            FrontProps = [(s, r) => Wayside.Signpost(s, r with { Trunk = 2, Cloud = 0, Sun = 3 }, 880, 600, 160)],
            FlowerBed = (40, 984, 700),
            Flowers = 3,
        },
        new TankDesign
        {
            X = 40,
            GroundY = 650,
            Length = 600,
            Wheels = 6,
            Top = Top.Casemate,
            CasemateFrom = 0.3f,
            CasemateTo = 1.05f,
            TurretHeight = 110,
            GunLength = 200,
            GunThickness = 24,
            Elevation = 3,
            Nose = 40,
            Exhausts = 1,
            Cupolas = 1,
        });
}
