using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class M10_Wolverine2
{
    public static PictureDef Picture { get; } = new(
        "M10_Wolverine2",
        "M10 Wolverine heading left past a farm fence, birds overhead",
        "BEE0F1 636629 704C16 51370F 35240B 070401 FFFF00 660000",
        r => r with { Hull = 1, Turret = 1, Gun = 1, Ground = 1, Leaf = 1, NearHill = 3, FarHill = 2, Trunk = 3, Detail = 4, Wheel = 3, Hub = 2, Track = 5 },
        new Meadow
        {
            Seed = 109,
            Sun = (140, 120, 56, 10, false),
            Clouds = [(420, 80, 170), (760, 120, 190)],
            Birds = [(600, 200, 22), (650, 170, 18), (700, 210, 16)],
            Fence = (600, 1000, 7),
            Trees = [(420, 170, true)],
            Flowers = 5,
        },
        M10_Wolverine.Vehicle with { X = 220, FacingLeft = true, GunLength = 230 });
}
