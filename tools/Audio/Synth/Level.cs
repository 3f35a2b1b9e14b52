namespace Audio.Synth;

/// <summary>Loudness helpers. Targets are linear amplitudes (0.56 ≈ −5 dBFS) to keep the maths exact.</summary>
public static class Level
{
    public static double Peak(SampleBuffer bus)
    {
        double peak = 0.0;
        foreach (double s in bus.Samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }
        return peak;
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="target"/>.</summary>
    public static void NormalizePeak(SampleBuffer bus, double target)
    {
        double peak = Peak(bus);
        if (peak == 0.0)
        {
            return;
        }
        Scale(bus, target / peak);
    }

    public static double Rms(SampleBuffer bus)
    {
        double sum = 0.0;
        foreach (double s in bus.Samples)
        {
            sum += s * s;
        }
        return Math.Sqrt(sum / bus.Length);
    }

    public static void Scale(SampleBuffer bus, double gain)
    {
        double[] x = bus.Samples;
        for (int i = 0; i < x.Length; i++)
        {
            x[i] *= gain;
        }
    }

    /// <summary>Ramps the last <paramref name="seconds"/> down to silence, so a one-shot never ends on a step.</summary>
    public static void FadeOutEnd(SampleBuffer bus, double seconds)
    {
        int count = Math.Min(bus.Length, bus.ToIndex(seconds));
        for (int i = 0; i < count; i++)
        {
            bus.Samples[bus.Length - 1 - i] *= (double)i / count;
        }
    }
}
