namespace Audio.Synth;

/// <summary>
/// A tiny step sequencer: beats to seconds at one tempo, and note lines written as
/// "G4:0.5 C5:0.5 R:1" (note name or R for a rest, then its length in beats).
/// </summary>
public sealed class Score(int sampleRate, double beatsPerMinute)
{
    private const double OFF_BEAT_VELOCITY = 0.82;

    public int SampleRate => sampleRate;

    public double BeatSeconds => 60.0 / beatsPerMinute;

    public double Seconds(double beats) => beats * BeatSeconds;

    /// <summary>A looping bus exactly <paramref name="beats"/> long.</summary>
    public SampleBuffer Loop(double beats) => new(sampleRate, (int)Math.Round(Seconds(beats) * sampleRate), looping: true);

    /// <summary>A one-shot bus of <paramref name="seconds"/>; what rings past its end is cut.</summary>
    public SampleBuffer OneShot(double seconds) => new(sampleRate, (int)Math.Round(seconds * sampleRate), looping: false);

    /// <summary>
    /// Plays a note line from <paramref name="startBeat"/>. Each note is held for
    /// <paramref name="legato"/> of its length; notes off the beat are a little softer, which is
    /// what makes a line bounce.
    /// </summary>
    public void PlayLine(SampleBuffer bus, Instrument instrument, string line, double velocity, double legato = 0.9, double startBeat = 0.0)
    {
        double beat = startBeat;
        foreach (string token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = token.IndexOf(':');
            if (colon < 1 || !double.TryParse(token.AsSpan(colon + 1), System.Globalization.CultureInfo.InvariantCulture, out double beats) || beats <= 0.0)
            {
                throw new FormatException($"Not a note step: '{token}' (expected NOTE:BEATS, for example C5:0.5 or R:1)");
            }
            string name = token[..colon];
            if (name != "R")
            {
                bool onBeat = beat == Math.Floor(beat);
                instrument.Play(bus, Pitch.Key(name), Seconds(beat), Seconds(beats * legato), onBeat ? velocity : velocity * OFF_BEAT_VELOCITY);
            }
            beat += beats;
        }
    }
}
