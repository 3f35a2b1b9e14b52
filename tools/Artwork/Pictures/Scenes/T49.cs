/*
 * Describes a canyon scene as one PictureDef, created once, that swaps the usual trees for cliffs
 * and a rock placed through small drawing lambdas.
 */
using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class T49
{
    /// <summary>
    /// Both cliffs and the rock ignore the role map they are handed and pass fixed numbers instead.
    /// The cliffs' 6 and 7 equal NearHill and FarHill in the map above them, so a change to those
    /// roles has to be repeated in the lambdas by hand. Trees and NearHills are empty on purpose,
    /// to replace Meadow's defaults. GunThickness = 34 against GunLength = 150 is what makes the
    /// gun look short and fat.
    /// </summary>
    public static PictureDef Picture { get; } = new(
        "T49",
        "T49 light tank destroyer with an angular turret and a short fat gun, deep in a rocky canyon",
        "FFFFCC FFFF00 87160F 5F5535 191006 311F0B 694519 9A6525",
        r => r with { Hull = 3, Turret = 3, Gun = 3, Ground = 7, Leaf = 3, NearHill = 6, FarHill = 7, Trunk = 5, Detail = 6, Wheel = 5, Hub = 7, Cloud = 0 },
        new Meadow
        {
            Seed = 61,
            Sun = (512, 90, 50, 14, false),
            Clouds = [(300, 130, 140), (640, 60, 130)],
            Birds = [(420, 200, 20), (470, 180, 16)],
            FarHills = [(-20, 470), (500, 440), (1044, 470)],
            NearHills = [],
            Horizon = 520,
            Trees = [],
            Props =
            [
                (s, r) => Wayside.Cliff(s, 6, 7, true, 170, 560, 240),
                (s, r) => Wayside.Cliff(s, 6, 7, false, 220, 560, 220),
                (s, r) => Wayside.Rock(s, 5, 870, 590, 110),
            ],
            Bushes = [(150, 600, 90)],
            FlowerBed = (60, 960, 700),
            Flowers = 3,
            Tufts = 8,
        },
        new TankDesign
        {
            FacingLeft = true,
            Scale = 0.85f,
            GroundY = 640,
            X = 300,
            Length = 500,
            Wheels = 5,
            Shape = TurretShape.Angular,
            TurretAt = 0.46f,
            TurretWidth = 220,
            TurretHeight = 86,
            GunLength = 150,
            GunThickness = 34,
            MuzzleBrake = true,
            Emblem = EmblemKind.Star,
            Nose = 50,
        });
}
