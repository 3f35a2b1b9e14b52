using Audio.Synth;

namespace Audio.Music;

/// <summary>
/// "Music/Game": F major, 80 beats a minute, 16 bars (48 s). A slow flute line over broken
/// chords on a soft electric piano, warm bass and a pad; no drums, so it stays out of the way
/// while the player colours. The last bar rests on C and resolves into the first.
/// </summary>
public static class GameMusic
{
    private const int SAMPLE_RATE = 22050;

    private const double BEATS_PER_MINUTE = 80.0;
    private const int BARS = 16;
    private const int BEATS_PER_BAR = 4;

    private const string CHORDS = "F Dm Bb C F Am Bb C Dm Am Bb F Gm C Bb C";

    // Chord tones of the broken-chord figure: root, third, fifth of octave 3, then root and third above.
    private static readonly int[] figure = [0, 1, 2, 3, 4, 3, 2, 1];

    private const string TUNE =
        "A4:2 C5:1 A4:1 " +
        "F4:2 D5:2 " +
        "D5:1.5 C5:0.5 Bb4:1 D5:1 " +
        "C5:3 R:1 " +
        "A4:1 Bb4:1 C5:2 " +
        "E5:2 C5:1 A4:1 " +
        "Bb4:1 D5:1 F5:1 D5:1 " +
        "E5:2 G4:2 " +
        "F5:2 E5:1 D5:1 " +
        "C5:2 E5:2 " +
        "D5:1.5 C5:0.5 Bb4:2 " +
        "A4:3 R:1 " +
        "Bb4:1 D5:1 G5:2 " +
        "E5:2 C5:2 " +
        "D5:2 F5:1 D5:1 " +
        "C5:2 G4:1 E4:0.5 F4:0.25 G4:0.25";

    public static SampleBuffer Render()
    {
        var score = new Score(SAMPLE_RATE, BEATS_PER_MINUTE);
        SampleBuffer mix = score.Loop(BARS * BEATS_PER_BAR);

        SampleBuffer tune = mix.Twin();
        score.PlayLine(tune, Timbres.Flute, TUNE, 0.5, legato: 0.92);

        SampleBuffer keys = mix.Twin();
        SampleBuffer bass = mix.Twin();
        SampleBuffer pad = mix.Twin();
        Chord[] chart = Chord.ParseChart(CHORDS);
        for (int bar = 0; bar < chart.Length; bar++)
        {
            Chord chord = chart[bar];
            double downbeat = bar * BEATS_PER_BAR;
            int[] low = chord.Triad(3);
            int[] tones = [.. low, low[0] + 12, low[1] + 12];
            for (int step = 0; step < figure.Length; step++)
            {
                double velocity = step % 2 == 0 ? 1.0 : 0.75;
                Timbres.Keys.Play(keys, tones[figure[step]], score.Seconds(downbeat + step * 0.5), score.Seconds(0.45), velocity);
            }
            Timbres.WarmBass.Play(bass, chord.Root(2), score.Seconds(downbeat), score.Seconds(1.9), 1.0);
            Timbres.WarmBass.Play(bass, chord.Fifth(2), score.Seconds(downbeat + 2), score.Seconds(2.0), 0.85);
            if (bar == chart.Length - 1)
            {
                // A last quick chord tone fills the end of the loop so its start does not jump out.
                Timbres.Keys.Play(keys, tones[3], score.Seconds(downbeat + 3.75), score.Seconds(0.2), 0.9);
            }
            Timbres.Pad.PlayChord(pad, chord.Triad(4), score.Seconds(downbeat), score.Seconds(BEATS_PER_BAR - 0.25), 1.0);
        }

        // One shared echo for the melodic voices: a soft room rather than distinct repeats.
        SampleBuffer melodic = mix.Twin();
        melodic.Mix(tune, 1.0);
        melodic.Mix(keys, 0.35);
        Effects.Echo(melodic, score.Seconds(0.75), 0.35, 0.3);
        Effects.LowPass(pad, 1200.0, stages: 2);

        mix.Mix(melodic, 1.0);
        mix.Mix(bass, 0.35);
        mix.Mix(pad, 0.12);
        return Mastering.Music(mix);
    }
}
