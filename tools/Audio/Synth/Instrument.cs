namespace Audio.Synth;

/// <summary>
/// A timbre: partials shaped by one envelope, with an optional gentle vibrato that fades in
/// after the attack so short notes stay steady.
/// </summary>
public sealed record Instrument(Partial[] Partials, Envelope Envelope, double VibratoRate = 0.0, double VibratoDepth = 0.0)
{
    private const double VIBRATO_ONSET = 0.35;

    /// <summary>
    /// Adds one note to <paramref name="bus"/>: <paramref name="key"/> starts at
    /// <paramref name="start"/> seconds and is held for <paramref name="held"/> seconds.
    /// </summary>
    public void Play(SampleBuffer bus, int key, double start, double held, double velocity)
    {
        double hertz = Pitch.Hertz(key);
        int first = bus.ToIndex(start);
        int count = bus.ToIndex(Envelope.Length(held));
        double step = 1.0 / bus.SampleRate;
        for (int i = 0; i < count; i++)
        {
            double t = i * step;
            double level = Envelope.Level(t, held);
            if (level == 0.0 && t > Envelope.Attack)
            {
                continue;
            }
            double cycles = hertz * t + Wobble(hertz, t);
            double sample = 0.0;
            foreach (Partial partial in Partials)
            {
                sample += partial.AmplitudeAt(t) * partial.Wave(cycles * partial.Ratio);
            }
            bus.Add(first + i, velocity * level * sample);
        }
    }

    public void PlayChord(SampleBuffer bus, int[] keys, double start, double held, double velocity)
    {
        foreach (int key in keys)
        {
            Play(bus, key, start, held, velocity);
        }
    }

    // Phase offset, in cycles, of a sine vibrato of VibratoDepth (a fraction of the pitch).
    private double Wobble(double hertz, double t)
    {
        if (VibratoDepth == 0.0)
        {
            return 0.0;
        }
        double onset = Math.Min(1.0, t / VIBRATO_ONSET);
        return onset * hertz * VibratoDepth / (2.0 * Math.PI * VibratoRate) * Waves.Sine(VibratoRate * t);
    }
}
