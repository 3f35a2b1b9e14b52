namespace Audio.Synth;

/// <summary>Final level for each kind of file, kept well below full scale so nothing ever clips.</summary>
public static class Mastering
{
    // Both loops sit at the same average level (≈ −20 dBFS RMS) so the cross-fade between them
    // does not jump, and their peaks stay under ≈ −5 dBFS.
    private const double MUSIC_RMS = 0.1;
    private const double MUSIC_PEAK = 0.56;

    // ≈ −3.5 dBFS: short sounds may stand out a little.
    private const double SOUND_PEAK = 0.67;

    private const double MUSIC_CUTOFF_HERTZ = 6000.0;
    private const double SOUND_TAIL_SECONDS = 0.03;

    public static SampleBuffer Music(SampleBuffer mix)
    {
        Effects.LowPass(mix, MUSIC_CUTOFF_HERTZ);
        Level.Scale(mix, MUSIC_RMS / Level.Rms(mix));
        if (Level.Peak(mix) > MUSIC_PEAK)
        {
            Level.NormalizePeak(mix, MUSIC_PEAK);
        }
        return mix;
    }

    public static SampleBuffer Sound(SampleBuffer mix)
    {
        Level.FadeOutEnd(mix, SOUND_TAIL_SECONDS);
        Level.NormalizePeak(mix, SOUND_PEAK);
        return mix;
    }
}
