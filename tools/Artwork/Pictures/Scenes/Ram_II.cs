using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class Ram_II
{
    public static PictureDef Picture { get; } = new(
        "Ram_II",
        "Ram II medium tank under red maple trees",
        "FFFFCC 193C35 563513 3C250D 150C04 FFFF00 660000 990000",
        r => r with { Hull = 1, Turret = 1, Gun = 1, Ground = 2, Leaf = 7, NearHill = 3, FarHill = 1, Trunk = 4, Detail = 3, Wheel = 4, Hub = 2, Track = 4, Emblem = 5, Petal = 6, Cloud = 0 },
        new Meadow
        {
            Seed = 113,
            Sun = (840, 110, 58, 12, false),
            Clouds = [(100, 80, 170), (440, 100, 160)],
            Trees = [(70, 230, false), (960, 200, false)],
            Flowers = 4,
        },
        new TankSpec
        {
            FacingLeft = true,
            X = 180,
            Length = 540,
            Wheels = 6,
            HullHeight = 80,
            Shape = TurretShape.Round,
            TurretAt = 0.5f,
            TurretWidth = 220,
            TurretHeight = 94,
            GunLength = 200,
            MuzzleBrake = false,
            Nose = 50,
            Emblem = EmblemKind.Diamond,
        });
}
