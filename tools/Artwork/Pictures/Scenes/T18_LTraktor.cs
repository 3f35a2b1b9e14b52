/*
 * Describes a scene with two small tanks facing each other under a balloon. Picture passes two
 * TankDesign objects after the landscape, where the other scenes here pass one.
 */
using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

/// <summary>
/// The role map returns r unchanged, so the whole picture is coloured by the default roles. The
/// palette order must therefore suit those defaults, and changing them recolours this scene.
/// </summary>
public static class T18_LTraktor
{
    /// <summary>
    /// Both designs share Scale 0.75 and GroundY 650, so the tanks match in size and stand level.
    /// Their X values, 80 and 620, are 540 apart, more than either Length, 380 or 440, which keeps
    /// the hulls from overlapping. The balloon changes Trunk to 4 in its own copy.
    /// </summary>
    public static PictureDef Picture { get; } = new(
        "T18_LTraktor",
        "Two little 1920s light tanks meet under a hot-air balloon: a T-18 and an LTraktor",
        "FFFFE2 FFFE03 660000 1B1B1E 505158 3A5108 1B2502 658A0F",
        r => r,
        new Meadow
        {
            Seed = 11,
            Sun = (900, 95, 46, 12, false),
            Clouds = [(60, 90, 170), (640, 150, 150)],
            Birds = [(300, 150, 18), (340, 175, 14)],
            SkyProps = [(s, r) => Flyers.Balloon(s, r with { Trunk = 4 }, 470, 170, 70)],
            Horizon = 520,
            Trees = [(480, 150, true), (560, 120, true)],
            Flowers = 5,
        },
        new TankDesign
        {
            X = 80,
            GroundY = 650,
            Scale = 0.75f,
            Length = 380,
            TrackHeight = 100,
            Wheels = 3,
            WheelRadius = 44,
            HullHeight = 70,
            Shape = TurretShape.Round,
            TurretAt = 0.5f,
            TurretWidth = 170,
            TurretHeight = 90,
            GunLength = 110,
            MuzzleBrake = false,
            Nose = 60,
            Tail = 80,
            Headlight = false,
        },
        new TankDesign
        {
            X = 620,
            GroundY = 650,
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
            Headlight = false,
        });
}
