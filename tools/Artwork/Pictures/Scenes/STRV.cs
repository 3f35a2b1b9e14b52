/*
 * Describes a lake shore scene with a low turretless tank, expressed as data that the unmodified
 * roles colour throughout, with no per-prop overrides.
 */
using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

/// <summary>
/// A vehicle with Top.Casemate takes its upper shape from CasemateFrom, CasemateTo and
/// TurretHeight, so TurretAt and TurretWidth are not set here.
/// </summary>
public static class STRV
{
    /// <summary>
    /// The casemate runs from 0.05 to 1.12, a span of 1.07, longer than the hull's own unit length,
    /// which with a TurretHeight of 52 gives the wedge look. The trees leave a gap between 300 and
    /// 640. The shore's fixed colour 2 matches Hub, Detail and FarHill but is not tied to them.
    /// </summary>
    public static PictureDef Picture { get; } = new(
        "STRV",
        "Strv turretless tank, low and wedge-shaped, on the stony shore of a Swedish forest lake",
        "BEE0F1 FFFF00 6D6B64 383735 0A0E04 263312 4D6F17 7EA102",
        r => r with { Hull = 6, Turret = 6, Gun = 6, Ground = 7, Leaf = 5, NearHill = 6, FarHill = 2, Trunk = 3, Detail = 2, Wheel = 3, Hub = 2, Track = 4, Petal = 1, Emblem = 1 },
        new Meadow
        {
            Seed = 73,
            Sun = (880, 90, 50, 12, false),
            Clouds = [(120, 80, 170), (500, 110, 150)],
            Birds = [(700, 150, 20)],
            FarHills = [(-20, 380), (400, 340), (1044, 370)],
            NearHills = [],
            Horizon = 440,
            Trees = [(40, 200, true), (120, 240, true), (200, 190, true), (300, 230, true), (640, 200, true), (740, 250, true), (840, 210, true), (950, 240, true)],
            Props = [(s, r) => Water.Shore(s, r, -20, 1044, 455, 540, 50, 2)],
            FlowerBed = (40, 984, 700),
            Flowers = 4,
        },
        new TankDesign
        {
            FacingLeft = true,
            GroundY = 660,
            X = 270,
            Length = 600,
            Wheels = 4,
            HullHeight = 50,
            Top = Top.Casemate,
            CasemateFrom = 0.05f,
            CasemateTo = 1.12f,
            TurretHeight = 52,
            GunLength = 250,
            GunThickness = 20,
            Extractor = true,
            MuzzleBrake = false,
            Elevation = 0,
            Emblem = EmblemKind.None,
            Nose = 40,
            Cupolas = 1,
        });
}
