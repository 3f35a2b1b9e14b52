using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class T18_LTraktor
{
    public static PictureDef Picture { get; } = new(
        "T18_LTraktor",
        "Two little light tanks meet on a field: a T-18 and an LTraktor",
        "FFFFE2 FFFE03 660000 1B1B1E 505158 3A5108 1B2502 658A0F",
        r => r,
        new Meadow
        {
            Seed = 11,
            Sun = (512, 95, 50, 12, false),
            Clouds = [(80, 80, 170), (770, 110, 190)],
            Birds = [(330, 140, 18), (380, 170, 14)],
            Trees = [(450, 160, true), (560, 130, true)],
            Flag = 880,
            Flowers = 5,
        },
        new TankSpec
        {
            X = 10,
            GroundY = 640,
            Scale = 0.75f,
            Length = 400,
            TrackHeight = 100,
            Wheels = 3,
            WheelRadius = 44,
            HullHeight = 70,
            Shape = TurretShape.Round,
            TurretAt = 0.42f,
            TurretWidth = 170,
            TurretHeight = 90,
            GunLength = 120,
            MuzzleBrake = false,
            Nose = 60,
            Tail = 70,
        },
        new TankSpec
        {
            X = 580,
            GroundY = 655,
            Scale = 0.75f,
            FacingLeft = true,
            Length = 440,
            TrackHeight = 120,
            Wheels = 4,
            WheelRadius = 44,
            HullHeight = 90,
            Shape = TurretShape.Box,
            TurretAt = 0.3f,
            TurretWidth = 160,
            TurretHeight = 84,
            GunLength = 150,
            MuzzleBrake = false,
            Emblem = EmblemKind.Diamond,
            Nose = 50,
            Cupolas = 0,
        });
}
