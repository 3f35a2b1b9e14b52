using Pictures.Drawing;
using Pictures.Parts;
using Pictures.Parts.Vehicle;

namespace Pictures.Scenes;

public static class Borsh
{
    public static PictureDef Picture { get; } = new(
        "Borsh",
        "Borsh self-propelled howitzer aiming high from its open turret, among rocks",
        "BEE0F1 FFFF00 5D5D2E 3C3022 2A2A2C 4C4C4F 464651 646474",
        r => r with { Hull = 2, Turret = 2, Gun = 7, Ground = 5, Leaf = 2, NearHill = 6, FarHill = 7, Trunk = 3, Detail = 7, Wheel = 6, Hub = 7, Track = 4, Petal = 1, Cloud = 0 },
        new Meadow
        {
            Seed = 41,
            Sun = (150, 100, 50, 0, true),
            Clouds = [(420, 120, 160), (780, 80, 200)],
            Birds = [(600, 200, 22)],
            Peaks = [(780, 200, 220)],
            Trees = [(940, 170, true)],
            Bushes = [(60, 560, 120)],
            Flowers = 3,
        },
        new TankSpec
        {
            X = 150,
            Length = 600,
            Wheels = 5,
            Top = Top.Open,
            CasemateFrom = 0.3f,
            CasemateTo = 0.95f,
            TurretHeight = 78,
            GunLength = 280,
            GunThickness = 26,
            Elevation = 28,
            Emblem = EmblemKind.Diamond,
            Nose = 60,
            Exhausts = 2,
        });
}
