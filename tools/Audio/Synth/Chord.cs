namespace Audio.Synth;

/// <summary>A triad named like "C", "Am", "F#m" or "Bb", voiced from a chosen octave.</summary>
public readonly record struct Chord(int RootClass, bool Minor)
{
    public static Chord Parse(string name)
    {
        bool minor = name.EndsWith('m');
        string root = minor ? name[..^1] : name;
        // Octave 0 puts the root's pitch class at keys 12..23 (a Cb or B# strays one step out, so wrap it).
        int rootClass = ((Pitch.Key(root + "0") % 12) + 12) % 12;
        return new Chord(rootClass, minor);
    }

    /// <summary>A chord chart, one chord a bar: "C Am F G".</summary>
    public static Chord[] ParseChart(string chart) => [.. chart.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Parse)];

    /// <summary>Key of the root in <paramref name="octave"/> (C of that octave counts as the bottom).</summary>
    public int Root(int octave) => 12 * (octave + 1) + RootClass;

    /// <summary>Root, third and fifth upwards from the root in <paramref name="octave"/>.</summary>
    public int[] Triad(int octave)
    {
        int root = Root(octave);
        return [root, root + (Minor ? 3 : 4), root + 7];
    }

    public int Fifth(int octave) => Root(octave) + 7;
}
