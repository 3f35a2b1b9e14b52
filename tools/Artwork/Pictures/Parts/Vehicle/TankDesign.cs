namespace Pictures.Parts.Vehicle;

/// <summary>
/// The numbers that make one vehicle. Local units: x runs from the track's rear end (0) to its
/// front end (<see cref="Length"/>), y is 0 on the ground and negative upwards.
/// </summary>
public sealed record TankDesign
{
    // placement on the sheet
    public float X { get; init; } = 170;
    public float GroundY { get; init; } = 615;
    public float Scale { get; init; } = 1;
    public bool FacingLeft { get; init; }

    // running gear
    public float Length { get; init; } = 560;
    public float TrackHeight { get; init; } = 110;
    public int Wheels { get; init; } = 5;
    public float WheelRadius { get; init; } = 40;
    public bool GearSprocket { get; init; } = true;
    public bool Skirt { get; init; }

    // hull
    public float HullHeight { get; init; } = 62;
    public float Nose { get; init; } = 70;
    public float Tail { get; init; } = 24;

    // superstructure
    public Top Top { get; init; } = Top.Turret;
    public TurretShape Shape { get; init; } = TurretShape.Round;
    public float TurretAt { get; init; } = 0.45f;
    public float TurretWidth { get; init; } = 230;
    public float TurretHeight { get; init; } = 96;
    public float Bustle { get; init; } = 20;
    public int Cupolas { get; init; } = 1;
    /// <summary>Casemate or open compartment span, as fractions of the track length.</summary>
    public float CasemateFrom { get; init; } = 0.3f;
    public float CasemateTo { get; init; } = 1.05f;

    // gun
    public float GunLength { get; init; } = 250;
    public float GunThickness { get; init; } = 22;
    public float Elevation { get; init; } = 4;
    public bool MuzzleBrake { get; init; } = true;
    public bool Extractor { get; init; }
    public bool BoxMantlet { get; init; }

    // fittings
    public EmblemKind Emblem { get; init; } = EmblemKind.Star;
    public int Exhausts { get; init; } = 1;
    public bool Antenna { get; init; } = true;
    public bool Headlight { get; init; } = true;
    public int FuelDrums { get; init; }
    public int SideTurrets { get; init; }
    /// <summary>A recoil spade folded up at the rear, as on a heavy gun carriage.</summary>
    public bool Spade { get; init; }
}
