namespace Audio.Synth;

/// <summary>
/// Attack, decay, sustain, release. Times in seconds; sustain is a level from 0 to 1.
/// The curves are smooth polynomials so that no note starts or stops with a click.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Level at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public double Level(double t, double held)
    {
        if (t < 0.0)
        {
            return 0.0;
        }
        if (t < held)
        {
            return HeldLevel(t);
        }
        double r = (t - held) / Release;
        if (r >= 1.0)
        {
            return 0.0;
        }
        double fall = 1.0 - r;
        return HeldLevel(held) * fall * fall;
    }

    /// <summary>How long a note held for <paramref name="held"/> seconds goes on sounding.</summary>
    public double Length(double held) => held + Release;

    private double HeldLevel(double t)
    {
        if (t < Attack)
        {
            double a = t / Attack;
            return a * a * (3.0 - 2.0 * a);
        }
        double d = (t - Attack) / Decay;
        if (d >= 1.0)
        {
            return Sustain;
        }
        double rest = 1.0 - d;
        return Sustain + (1.0 - Sustain) * rest * rest * rest;
    }
}
