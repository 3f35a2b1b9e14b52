namespace Pictures.Parts;

/// <summary>The scene around a vehicle: what is in the sky and on the land, and where.</summary>
public sealed record Meadow
{
    public uint Seed { get; init; } = 1;
    public (float X, float Y, float R, int Rays, bool Crown)? Sun { get; init; } = (850, 115, 52, 12, false);
    public (float X, float Y, float W)[] Clouds { get; init; } = [(120, 120, 190), (470, 80, 150)];
    public (float X, float Y, float Size)[] Birds { get; init; } = [(620, 170, 22), (680, 140, 16)];
    /// <summary>Drawn in the sky before any land, so hills hide their lower edge (a rainbow's feet).</summary>
    public Prop[] SkyProps { get; init; } = [];
    public (float X, float H, float Half)[] Peaks { get; init; } = [];
    public (float X, float Y)[] FarHills { get; init; } = [(-20, 400), (260, 340), (560, 410), (820, 350), (1044, 400)];
    public (float X, float Y)[] NearHills { get; init; } = [(-20, 470), (300, 430), (640, 480), (1044, 440)];
    public float Horizon { get; init; } = 530;
    public (float X, float H, bool Pine)[] Trees { get; init; } = [(80, 190, false)];
    public (float X, float Y, float W)[] Bushes { get; init; } = [];
    public (float X0, float X1, int Posts)? Fence { get; init; }
    public float? Flag { get; init; }
    public (float Top, float Bottom)? Road { get; init; }
    /// <summary>Setting elements on the land behind the vehicle, drawn before trees, fences and the flag.</summary>
    public Prop[] Props { get; init; } = [];
    /// <summary>Setting elements in front of the vehicle, drawn before the flowers.</summary>
    public Prop[] FrontProps { get; init; } = [];
    public int Flowers { get; init; } = 4;
    /// <summary>Where flowers and grass may grow: a strip of the foreground kept clear of the vehicle.</summary>
    public (float X0, float X1, float Top) FlowerBed { get; init; } = (40, 984, 690);
    public int Tufts { get; init; } = 6;
}
