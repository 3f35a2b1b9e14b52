/*
 * Describes a rainy-day scene with a box-turreted tank under a rainbow, exposed as one shared
 * picture object.
 */
using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

/// <summary>
/// FarHill and Hub share colour 1, 997531, and NearHill, Trunk and Detail share colour 2, so
/// editing either palette entry shifts several parts.
/// </summary>
public static class KV1
{
    /// <summary>
    /// Sun is set to null and Birds to an empty list to override the Meadow defaults; deleting
    /// those lines would bring the defaults back. The rainbow goes in SkyProps, apart from the
    /// Props and FrontProps lists used by other scenes.
    /// </summary>
    public static PictureDef Picture { get; } = new(
        "KV1",
        "KV-1 heavy tank with a boxy turret under a rainbow after the rain, by a fence",
        "CCCCCC 997531 644321 660000 FFFF00 5F7414 46560E 1E2505",
        r => r with { Hull = 5, Turret = 5, Gun = 5, Ground = 6, Leaf = 5, FarHill = 1, NearHill = 2, Trunk = 2, Detail = 2, Wheel = 6, Hub = 1 },
        new Meadow
        {
            Seed = 9,
            Sun = null,
            Birds = [],
            Clouds = [(40, 80, 190), (800, 60, 170)],
            SkyProps = [(s, r) => Sky.Rainbow(s, r, 560, 520, 400, 34, 3, 4, 5, 1)],
            FarHills = [(-20, 420), (300, 390), (700, 430), (1044, 400)],
            Horizon = 530,
            Fence = (30, 300, 5),
            Trees = [(990, 190, false)],
        },
        new TankDesign
        {
            X = 400,
            GroundY = 610,
            Scale = 0.8f,
            FacingLeft = true,
            Shape = TurretShape.Box,
            Wheels = 6,
            HullHeight = 70,
            TurretWidth = 220,
            TurretHeight = 100,
            GunLength = 200,
            MuzzleBrake = false,
            BoxMantlet = true,
        });
}
