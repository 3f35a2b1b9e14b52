namespace Audio.Synth;

/// <summary>
/// One component of a timbre: a wave at <see cref="Ratio"/> times the note's frequency.
/// A positive <see cref="Fade"/> (seconds) lets the partial die away faster than the note, the way
/// a struck bar loses its brightness first.
/// </summary>
public sealed record Partial(double Ratio, double Amplitude, Func<double, double> Wave, double Fade = 0.0)
{
    public double AmplitudeAt(double t)
    {
        if (Fade <= 0.0)
        {
            return Amplitude;
        }
        double left = 1.0 - t / Fade;
        return left <= 0.0 ? 0.0 : Amplitude * left * left;
    }
}
