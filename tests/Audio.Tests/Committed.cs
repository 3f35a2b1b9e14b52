/*
 * Locates the repository root once, maps resource paths to .wav files under it, and decodes or
 * measures them for the tests.
 */
namespace Audio.Tests;

/// <summary>The repository's committed audio, found from where the tests run.</summary>
public static class Committed
{
    public static string Root { get; } = RepositoryRoot.Find(AppContext.BaseDirectory)
        ?? throw new DirectoryNotFoundException($"No {RepositoryRoot.MARKER} above {AppContext.BaseDirectory}");

    public static string File(string resourcePath) => Path.Combine(RepositoryRoot.Resources(Root), resourcePath + ".wav");

    public static WavFile Read(string resourcePath) => WavFile.Read(File(resourcePath));

    /// <summary>
    /// Root mean square in sample units: 3 and 4 give the root of 25 / 2, about 3.54. An empty span
    /// gives NaN.
    /// </summary>
    public static double Rms(ReadOnlySpan<short> samples)
    {
        double sum = 0.0;
        foreach (short s in samples)
        {
            sum += (double)s * s;
        }
        return Math.Sqrt(sum / samples.Length);
    }
}
