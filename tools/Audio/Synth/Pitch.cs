namespace Audio.Synth;

/// <summary>Note names ("C4", "F#3", "Bb5") to key numbers and frequencies; A4 = 440 Hz is key 69.</summary>
public static class Pitch
{
    private const int A4_KEY = 69;
    private const double A4_HERTZ = 440.0;
    private const double SEMITONE = 1.0594630943592953;

    // Semitones above C of each letter, A to G.
    private static readonly int[] letterOffsets = [9, 11, 0, 2, 4, 5, 7];

    private static readonly double[] semitoneRatios = BuildSemitoneRatios();

    public static int Key(string name)
    {
        if (string.IsNullOrEmpty(name) || name[0] < 'A' || name[0] > 'G')
        {
            throw new FormatException($"Not a note name: '{name}' (expected a letter A-G, an optional # or b, an octave)");
        }
        int semitone = letterOffsets[name[0] - 'A'];
        int at = 1;
        if (at < name.Length && (name[at] == '#' || name[at] == 'b'))
        {
            semitone += name[at] == '#' ? 1 : -1;
            at++;
        }
        if (!int.TryParse(name.AsSpan(at), out int octave) || octave < 0 || octave > 9)
        {
            throw new FormatException($"Not a note name: '{name}' (the octave must be 0-9)");
        }
        return 12 * (octave + 1) + semitone;
    }

    public static double Hertz(string name) => Hertz(Key(name));

    /// <summary>Equal temperament, built from exact octave doublings of one table so it is identical everywhere.</summary>
    public static double Hertz(int key)
    {
        int fromA = key - A4_KEY;
        int octaves = (int)Math.Floor(fromA / 12.0);
        return Math.ScaleB(A4_HERTZ * semitoneRatios[fromA - 12 * octaves], octaves);
    }

    private static double[] BuildSemitoneRatios()
    {
        var ratios = new double[12];
        ratios[0] = 1.0;
        for (int i = 1; i < 12; i++)
        {
            ratios[i] = ratios[i - 1] * SEMITONE;
        }
        return ratios;
    }
}
