using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class M10_Wolverine
{
    // Declared first: static initialisers run in text order.
    /// <summary>The same tank destroyer stars again, in another scene, as M10_Wolverine2.</summary>
    public static TankSpec Vehicle { get; } = new()
    {
        X = 180,
        Length = 560,
        Wheels = 6,
        HullHeight = 70,
        Shape = TurretShape.Angular,
        TurretAt = 0.5f,
        TurretWidth = 240,
        TurretHeight = 76,
        Cupolas = 0,
        GunLength = 240,
        Nose = 60,
        Emblem = EmblemKind.Star,
    };

    public static PictureDef Picture { get; } = new(
        "M10_Wolverine",
        "M10 Wolverine tank destroyer with an open five-sided turret and a white star",
        "BEE0F1 728E2E 704C16 51370F 070401 8A8A8A FFFF00 FFFFCC",
        r => r with { Hull = 1, Turret = 1, Gun = 1, Ground = 1, Leaf = 1, NearHill = 3, FarHill = 2, Trunk = 3, Detail = 5, Wheel = 3, Hub = 5, Track = 4, Emblem = 7, Petal = 6, Cloud = 7 },
        new Meadow
        {
            Seed = 97,
            Sun = (880, 90, 48, 12, false),
            Clouds = [(90, 80, 190), (460, 100, 150)],
            Road = true,
            Trees = [(60, 180, false)],
            Bushes = [(940, 560, 110)],
            Flowers = 4,
        },
        Vehicle);
}
