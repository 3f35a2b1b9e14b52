namespace Audio.Tests;

/// <summary>The loops restart many times an hour: the jump from the end back to the start must not be heard.</summary>
public sealed class MusicLoopTests
{
    private const double EDGE_SECONDS = 0.25;
    private const double MAX_EDGE_DIFFERENCE_DB = 3.0;

    // A click is a step, or a sudden bend, far larger than the music's own motion. The 99th
    // percentile over the whole file is the music moving as fast as it ever does; a cut-off note
    // tail or a filter that starts cold at the seam lands well above it.
    private const double PERCENTILE = 0.99;

    [Theory]
    [InlineData("Music/Menu")]
    [InlineData("Music/Game")]
    public void LastSampleFlowsIntoTheFirst(string resourcePath)
    {
        short[] s = Committed.Read(resourcePath).Samples;
        int n = s.Length;
        int Step(int i) => Math.Abs(s[(i + 1) % n] - s[i]);
        // Distance of the next sample from the straight line through the two before it.
        int Bend(int i) => Math.Abs(s[(i + 1) % n] - 2 * s[i] + s[(i + n - 1) % n]);

        Assert.InRange(Step(n - 1), 0, Percentile(n - 1, Step));
        Assert.InRange(Math.Max(Bend(n - 1), Bend(0)), 0, Percentile(n - 1, Bend));
    }

    private static int Percentile(int count, Func<int, int> measure)
    {
        int[] values = new int[count - 1];
        for (int i = 1; i < count; i++)
        {
            values[i - 1] = measure(i);
        }
        Array.Sort(values);
        return values[(int)(PERCENTILE * values.Length)];
    }

    [Theory]
    [InlineData("Music/Menu")]
    [InlineData("Music/Game")]
    public void StartAndEndAreEquallyLoud(string resourcePath)
    {
        WavFile wav = Committed.Read(resourcePath);
        int edge = (int)(EDGE_SECONDS * wav.SampleRate);

        double first = Committed.Rms(wav.Samples.AsSpan(0, edge));
        double last = Committed.Rms(wav.Samples.AsSpan(wav.Samples.Length - edge));

        Assert.InRange(20.0 * Math.Log10(first / last), -MAX_EDGE_DIFFERENCE_DB, MAX_EDGE_DIFFERENCE_DB);
    }
}
