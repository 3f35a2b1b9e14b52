using Audio.Synth;

namespace Audio.Sounds;

/// <summary>
/// "Sounds/TaskComplete": a short happy fanfare in C at 150 beats a minute, 2.5 s. Horns climb
/// C-E-G to a held high G over a C chord (a third below in harmony), bells sparkle on the
/// last note.
/// </summary>
public static class TaskCompleteSound
{
    private const int SAMPLE_RATE = 44100;

    private const double BEATS_PER_MINUTE = 150.0;
    private const double SECONDS = 2.5;

    private const string LEAD = "G4:0.33 C5:0.33 E5:0.34 G5:1 E5:0.5 G5:2";
    private const string HARMONY = "E4:0.33 G4:0.33 C5:0.34 E5:1 C5:0.5 E5:2";
    private const string BASS = "C3:1 G3:1 C3:2";
    private const string BELLS = "C6:0.25 E6:0.25 G6:0.25 C7:1";

    public static SampleBuffer Render()
    {
        var score = new Score(SAMPLE_RATE, BEATS_PER_MINUTE);
        SampleBuffer horns = score.OneShot(SECONDS);
        score.PlayLine(horns, Timbres.Horn, LEAD, 0.6);
        score.PlayLine(horns, Timbres.Horn, HARMONY, 0.4);
        score.PlayLine(horns, Timbres.WarmBass, BASS, 0.5);
        Effects.LowPass(horns, 2500.0);

        SampleBuffer bells = horns.Twin();
        score.PlayLine(bells, Timbres.Bell, BELLS, 0.3, startBeat: 2.5);

        horns.Mix(bells, 1.0);
        Effects.Echo(horns, 0.15, 0.2, 0.2);
        return Mastering.Sound(horns);
    }
}
