using Audio.Synth;

namespace Audio.Sounds;

/// <summary>
/// "Sounds/Coins": two quick bright pings a fourth apart (B5, E6), then a few tiny glints on a
/// high pentatonic scale that fade away; 0.7 s in all.
/// </summary>
public static class CoinsSound
{
    private const int SAMPLE_RATE = 44100;

    private const double SECONDS = 0.7;
    private const uint GLINT_SEED = 0x5EED_0003;
    private const int GLINTS = 6;

    private static readonly string[] glintNotes = ["E6", "G6", "A6", "B6", "D7", "E7"];

    private static readonly Instrument ping = new(
        [new(1.0, 1.0, Waves.Sine), new(2.0, 0.25, Waves.Sine, 0.06), new(3.0, 0.1, Waves.Sine, 0.03)],
        new Envelope(0.002, 0.4, 0.0, 0.05));

    public static SampleBuffer Render()
    {
        var score = new Score(SAMPLE_RATE, 60.0);
        SampleBuffer mix = score.OneShot(SECONDS);
        ping.Play(mix, Pitch.Key("B5"), 0.0, 0.07, 0.8);
        ping.Play(mix, Pitch.Key("E6"), 0.07, 0.5, 1.0);

        var noise = new Noise(GLINT_SEED);
        double at = 0.14;
        for (int i = 0; i < GLINTS; i++)
        {
            int pick = (int)((noise.Next() + 1.0) * 0.5 * glintNotes.Length);
            double velocity = 0.35 * (1.0 - (double)i / GLINTS);
            ping.Play(mix, Pitch.Key(glintNotes[pick]), at, 0.12, velocity);
            at += 0.045 + 0.02 * (noise.Next() + 1.0);
        }
        Effects.Echo(mix, 0.09, 0.25, 0.2);
        return Mastering.Sound(mix);
    }
}
