using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class GWPanther
{
    public static PictureDef Picture { get; } = new(
        "GWPanther",
        "GW Panther self-propelled gun with an open-topped gun house on a Panther chassis",
        "BEE0F1 1F2020 660000 FFFF00 3F3C37 666159 555857 858A88",
        r => r with { Hull = 5, Turret = 7, Gun = 6, Ground = 4, Leaf = 6, NearHill = 6, FarHill = 7, Trunk = 1, Detail = 6, Wheel = 4, Hub = 7, Track = 1, Cloud = 0 },
        new Meadow
        {
            Seed = 47,
            Sun = (500, 90, 48, 12, false),
            Clouds = [(80, 120, 180), (760, 110, 200)],
            Road = true,
            Trees = [(930, 200, true)],
            Fence = (30, 280, 5),
            Flowers = 4,
        },
        new TankSpec
        {
            X = 150,
            Length = 620,
            Wheels = 6,
            Top = Top.Open,
            CasemateFrom = 0.25f,
            CasemateTo = 0.85f,
            TurretHeight = 80,
            GunLength = 230,
            GunThickness = 24,
            Elevation = 14,
            Emblem = EmblemKind.Ring,
            Nose = 70,
            Exhausts = 2,
        });
}
