using Audio.Synth;

namespace Audio.Sounds;

/// <summary>
/// "Sounds/Click": a soft pop, 0.08 s. A sine that drops from 1.3 kHz to 520 Hz (the "bloop" of a
/// bubble) with a faint low-passed tick at the front so it still reads on small speakers.
/// </summary>
public static class ClickSound
{
    private const int SAMPLE_RATE = 44100;

    private const double SECONDS = 0.08;
    private const uint TICK_SEED = 0x5EED_0002;

    public static SampleBuffer Render()
    {
        var pop = new SampleBuffer(SAMPLE_RATE, (int)Math.Round(SECONDS * SAMPLE_RATE), looping: false);
        int attack = pop.ToIndex(0.0015);
        double phase = 0.0;
        for (int i = 0; i < pop.Length; i++)
        {
            double t = (double)i / pop.Length;
            double fall = 1.0 - Math.Min(1.0, t * 2.5);
            double hertz = 520.0 + 780.0 * fall * fall;
            double rest = 1.0 - t;
            double rise = Math.Min(1.0, (double)i / attack);
            pop.Add(i, rise * rest * rest * rest * rest * Waves.Sine(phase));
            phase += hertz / SAMPLE_RATE;
        }

        SampleBuffer tick = pop.Twin();
        var noise = new Noise(TICK_SEED);
        int tickLength = tick.ToIndex(0.006);
        for (int i = 0; i < tickLength; i++)
        {
            double t = (double)i / tickLength;
            tick.Add(i, t * (1.0 - t) * 4.0 * noise.Next());
        }
        Effects.LowPass(tick, 3000.0);
        pop.Mix(tick, 0.25);
        return Mastering.Sound(pop);
    }
}
