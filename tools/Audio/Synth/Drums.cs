namespace Audio.Synth;

/// <summary>Soft percussion: a round low thump and a brushed shaker, nothing that snaps.</summary>
public static class Drums
{
    private const double KICK_SECONDS = 0.22;
    private const double SHAKER_SECONDS = 0.06;

    /// <summary>A sine that falls from 110 Hz to 48 Hz: felt more than heard.</summary>
    public static void Kick(SampleBuffer bus, double start, double velocity)
    {
        int first = bus.ToIndex(start);
        int count = bus.ToIndex(KICK_SECONDS);
        double phase = 0.0;
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / count;
            double fall = 1.0 - Math.Min(1.0, t * 4.0);
            double hertz = 48.0 + 62.0 * fall * fall;
            double rest = 1.0 - t;
            double attack = Math.Min(1.0, i / (0.003 * bus.SampleRate));
            bus.Add(first + i, velocity * attack * rest * rest * rest * Waves.Sine(phase));
            phase += hertz / bus.SampleRate;
        }
    }

    /// <summary>A short burst of noise; the caller low-passes the whole shaker bus to soften it.</summary>
    public static void Shaker(SampleBuffer bus, Noise noise, double start, double velocity)
    {
        int first = bus.ToIndex(start);
        int count = bus.ToIndex(SHAKER_SECONDS);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / count;
            double swell = t < 0.2 ? t / 0.2 : (1.0 - t) / 0.8;
            bus.Add(first + i, velocity * swell * swell * noise.Next());
        }
    }
}
