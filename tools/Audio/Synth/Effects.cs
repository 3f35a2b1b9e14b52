namespace Audio.Synth;

/// <summary>
/// Filters that honour a looping buffer: they run round the circle once to settle, then once
/// more to write, so the state at the end of the loop is the state its start was built with.
/// </summary>
public static class Effects
{
    /// <summary>
    /// Low-pass of <paramref name="stages"/> one-pole sections in a row (6 dB per octave each):
    /// takes the edge off bright partials and noise.
    /// </summary>
    public static void LowPass(SampleBuffer bus, double cutoffHertz, int stages = 1)
    {
        double w = 2.0 * Math.PI * cutoffHertz / bus.SampleRate;
        double a = w / (1.0 + w);
        double[] x = bus.Samples;
        for (int stage = 0; stage < stages; stage++)
        {
            double y = 0.0;
            for (int lap = bus.Looping ? 0 : 1; lap < 2; lap++)
            {
                for (int i = 0; i < x.Length; i++)
                {
                    y += a * (x[i] - y);
                    if (lap == 1)
                    {
                        x[i] = y;
                    }
                }
            }
        }
    }

    /// <summary>
    /// Feedback echo: repeats every <paramref name="delaySeconds"/>, each repeat
    /// <paramref name="feedback"/> times the last, mixed in at <paramref name="wet"/>.
    /// </summary>
    public static void Echo(SampleBuffer bus, double delaySeconds, double feedback, double wet)
    {
        int delay = bus.ToIndex(delaySeconds);
        double[] x = bus.Samples;
        var line = new double[x.Length];
        for (int lap = bus.Looping ? 0 : 1; lap < 2; lap++)
        {
            for (int i = 0; i < x.Length; i++)
            {
                int from = i - delay;
                if (from < 0 && !bus.Looping)
                {
                    continue;
                }
                int back = bus.Wrap(from);
                line[i] = x[back] + feedback * line[back];
            }
        }
        for (int i = 0; i < x.Length; i++)
        {
            x[i] += wet * line[i];
        }
    }
}
