namespace Audio.Synth;

/// <summary>The instruments of the game's sounds and music, all soft-edged.</summary>
public static class Timbres
{
    /// <summary>Wooden bar: a fundamental and a quick-fading fourth harmonic.</summary>
    public static readonly Instrument Marimba = new(
        [new(1.0, 1.0, Waves.Sine), new(4.0, 0.2, Waves.Sine, 0.07), new(2.0, 0.1, Waves.Sine, 0.3)],
        new Envelope(0.004, 0.7, 0.0, 0.08));

    /// <summary>Soft electric piano for broken chords.</summary>
    public static readonly Instrument Keys = new(
        [new(1.0, 1.0, Waves.Sine), new(2.0, 0.3, Waves.Sine, 0.5), new(3.0, 0.08, Waves.Sine, 0.2)],
        new Envelope(0.008, 1.6, 0.25, 0.35));

    /// <summary>Round, short bass whose triangle edge keeps it audible on small speakers.</summary>
    public static readonly Instrument BouncyBass = new(
        [new(1.0, 1.0, Waves.Triangle), new(2.0, 0.2, Waves.Sine)],
        new Envelope(0.01, 0.3, 0.55, 0.08));

    public static readonly Instrument WarmBass = new(
        [new(1.0, 1.0, Waves.Sine), new(2.0, 0.3, Waves.Sine), new(3.0, 0.08, Waves.Triangle)],
        new Envelope(0.04, 0.6, 0.7, 0.3));

    /// <summary>Slow chord bed; two slightly detuned layers give it a gentle shimmer.</summary>
    public static readonly Instrument Pad = new(
        [new(1.0, 0.55, Waves.SoftSquare), new(1.003, 0.45, Waves.Triangle)],
        new Envelope(0.45, 1.0, 0.8, 0.9));

    public static readonly Instrument Flute = new(
        [new(1.0, 1.0, Waves.Sine), new(2.0, 0.12, Waves.Sine), new(3.0, 0.05, Waves.Sine)],
        new Envelope(0.07, 0.3, 0.85, 0.3), VibratoRate: 5.0, VibratoDepth: 0.004);

    /// <summary>Struck bell: the inharmonic partials fade first and leave a pure ring.</summary>
    public static readonly Instrument Bell = new(
        [new(1.0, 1.0, Waves.Sine), new(2.76, 0.35, Waves.Sine, 0.35), new(5.4, 0.12, Waves.Sine, 0.12)],
        new Envelope(0.002, 1.1, 0.0, 0.15));

    /// <summary>Mellow horn for the fanfare.</summary>
    public static readonly Instrument Horn = new(
        [new(1.0, 0.7, Waves.SoftSquare), new(1.0, 0.5, Waves.Sine), new(2.0, 0.2, Waves.Sine)],
        new Envelope(0.03, 0.25, 0.75, 0.18), VibratoRate: 5.5, VibratoDepth: 0.005);
}
