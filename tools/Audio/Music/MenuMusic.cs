/*
 * Renders the menu loop by placing notes on separate buffers, one per voice, and mixing them at
 * the end. The tune comes from one note string, while bass, pad and drums are built bar by bar
 * from the chord chart. Separate buffers let echo and filtering touch a single voice before the
 * weighted sum goes to Mastering.
 */
using Audio.Synth;

namespace Audio.Music;

/// <summary>
/// "Music/Menu": C major, 120 beats a minute, 16 bars (32 s). Marimba tune over bouncing bass,
/// a soft pad, a round kick and a brushed shaker. The last bar sits on G so it leans back into C.
/// </summary>
public static class MenuMusic
{
    private const int SAMPLE_RATE = 22050;

    private const double BEATS_PER_MINUTE = 120.0;
    private const int BARS = 16;
    private const int BEATS_PER_BAR = 4;
    private const uint SHAKER_SEED = 0x5EED_0001;

    /// <summary>
    /// One chord per bar; the count must equal BARS, since the bar loop follows this chart while
    /// the buffer length follows BARS.
    /// </summary>
    private const string CHORDS = "C Am F G C Am Dm G F G Em Am Dm G C G";

    /// <summary>
    /// Each row is one bar and its durations add up to 4 beats, rests (R) included; a row that is
    /// off would shift the tune against the chords after it.
    /// </summary>
    private const string TUNE =
        "G4:0.5 C5:0.5 E5:0.5 G5:0.5 E5:1 C5:1 " +
        "A4:0.5 C5:0.5 E5:0.5 A5:0.5 G5:1 E5:1 " +
        "F4:0.5 A4:0.5 C5:0.5 F5:0.5 E5:0.5 D5:0.5 C5:1 " +
        "D5:1 B4:0.5 G4:0.5 D5:1.5 R:0.5 " +
        "E5:0.5 E5:0.5 G5:1 E5:0.5 D5:0.5 C5:1 " +
        "C5:0.5 E5:0.5 A5:1 G5:0.5 E5:0.5 C5:1 " +
        "D5:0.5 F5:0.5 A5:1 G5:0.5 F5:0.5 E5:0.5 D5:0.5 " +
        "B4:1 D5:1 G5:1.5 R:0.5 " +
        "A5:0.5 G5:0.5 F5:0.5 A5:0.5 C6:1 A5:1 " +
        "G5:0.5 F5:0.5 D5:0.5 G5:0.5 B5:1 G5:1 " +
        "E5:0.5 G5:0.5 B5:0.5 G5:0.5 E5:1 G5:1 " +
        "A5:1.5 G5:0.5 E5:1 C5:1 " +
        "D5:0.5 E5:0.5 F5:0.5 A5:0.5 G5:0.5 F5:0.5 E5:0.5 D5:0.5 " +
        "B4:0.5 D5:0.5 G5:0.5 D5:0.5 F5:1 D5:1 " +
        "C5:0.5 E5:0.5 G5:0.5 C6:0.5 G5:1 E5:1 " +
        "D5:1 B4:0.5 G4:0.5 A4:0.5 B4:0.5 C5:0.5 D5:0.5";

    public static SampleBuffer Render()
    {
        var score = new Score(SAMPLE_RATE, BEATS_PER_MINUTE);
        SampleBuffer mix = score.Loop(BARS * BEATS_PER_BAR);

        SampleBuffer tune = mix.Twin();
        score.PlayLine(tune, Timbres.Marimba, TUNE, 0.55, legato: 0.95);
        Effects.Echo(tune, score.Seconds(0.75), 0.3, 0.3);

        SampleBuffer bass = mix.Twin();
        SampleBuffer pad = mix.Twin();
        SampleBuffer kick = mix.Twin();
        SampleBuffer shaker = mix.Twin();
        var noise = new Noise(SHAKER_SEED);
        Chord[] chart = Chord.ParseChart(CHORDS);
        for (int bar = 0; bar < chart.Length; bar++)
        {
            Chord chord = chart[bar];
            // Counted in beats: bar 3 starts at beat 12, which is 6 seconds at 120 beats a minute.
            double downbeat = bar * BEATS_PER_BAR;
            for (int beat = 0; beat < BEATS_PER_BAR; beat++)
            {
                // Root on beats 0 and 2, fifth on 1 and 3, with the shaker half a beat behind
                // each.
                int key = beat % 2 == 0 ? chord.Root(2) : chord.Fifth(2);
                Timbres.BouncyBass.Play(bass, key, score.Seconds(downbeat + beat), score.Seconds(0.45), beat == 0 ? 1.0 : 0.8);
                Drums.Shaker(shaker, noise, score.Seconds(downbeat + beat + 0.5), beat % 2 == 0 ? 0.7 : 1.0);
            }
            Drums.Kick(kick, score.Seconds(downbeat), 1.0);
            Drums.Kick(kick, score.Seconds(downbeat + 2), 0.8);
            // The last chord is G, whose third is B, a semitone below the C that opens the loop.
            if (bar == chart.Length - 1)
            {
                // A pickup on the leading tone carries the end of the loop into its start.
                Timbres.BouncyBass.Play(bass, chord.Triad(2)[1], score.Seconds(downbeat + 3.5), score.Seconds(0.45), 0.9);
                Drums.Kick(kick, score.Seconds(downbeat + 3.5), 0.6);
            }
            Timbres.Pad.PlayChord(pad, chord.Triad(4), score.Seconds(downbeat), score.Seconds(BEATS_PER_BAR - 0.25), 1.0);
        }
        // Filtered once all bars are in and before mixing, so only the pad and shaker lose their
        // highs.
        Effects.LowPass(pad, 1400.0, stages: 2);
        Effects.LowPass(shaker, 3500.0);

        mix.Mix(tune, 1.0);
        mix.Mix(bass, 0.5);
        mix.Mix(pad, 0.09);
        mix.Mix(kick, 0.45);
        mix.Mix(shaker, 0.3);
        return Mastering.Music(mix);
    }
}
