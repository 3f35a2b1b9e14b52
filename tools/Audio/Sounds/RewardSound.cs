using Audio.Synth;

namespace Audio.Sounds;

/// <summary>
/// "Sounds/Reward": a rising bell arpeggio of C major (C5 E5 G5 C6 E6) that lands on a ringing
/// C6-E6-G6 chord; 1.6 s.
/// </summary>
public static class RewardSound
{
    private const int SAMPLE_RATE = 44100;

    private const double SECONDS = 1.6;
    private const double STEP_SECONDS = 0.075;

    private static readonly string[] rising = ["C5", "E5", "G5", "C6", "E6"];
    private static readonly string[] landing = ["C6", "E6", "G6"];

    public static SampleBuffer Render()
    {
        var score = new Score(SAMPLE_RATE, 60.0);
        SampleBuffer mix = score.OneShot(SECONDS);
        for (int i = 0; i < rising.Length; i++)
        {
            Timbres.Bell.Play(mix, Pitch.Key(rising[i]), i * STEP_SECONDS, 0.3, 0.55 + 0.08 * i);
        }
        double land = rising.Length * STEP_SECONDS;
        foreach (string note in landing)
        {
            Timbres.Bell.Play(mix, Pitch.Key(note), land, 1.0, 0.6);
        }
        Effects.Echo(mix, 0.12, 0.25, 0.25);
        return Mastering.Sound(mix);
    }
}
