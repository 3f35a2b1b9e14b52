/*
 * Runs the generator command on a scratch folder and compares what it writes, byte for byte, with
 * the committed audio. The regenerating test first plants the repository marker there, while the
 * other leaves it out and expects a refusal that writes nothing. xUnit builds a new instance for
 * each test, so each starts with its own empty folder, which Dispose removes.
 */
namespace Audio.Tests;

/// <summary>The committed files are exactly what the generator makes, so no one hand-edits or forgets to regenerate them.</summary>
public sealed class RegenerationTests : IDisposable
{
    private readonly string scratch = Directory.CreateTempSubdirectory("audio-regen-").FullName;

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    [Fact]
    public void RegeneratingGivesTheCommittedBytes()
    {
        // Without the marker the command stops with "Not the repository root"; an empty file is
        // enough.
        File.WriteAllText(Path.Combine(scratch, RepositoryRoot.MARKER), "");
        var log = new StringWriter();

        int exit = GeneratorCommand.Run([scratch], log);

        Assert.Equal(0, exit);
        string fresh = RepositoryRoot.Resources(scratch);
        string committed = RepositoryRoot.Resources(Committed.Root);
        string[] made = WavFilesBelow(fresh);
        Assert.Equal(["Music/Game.wav", "Music/Menu.wav", "Sounds/Click.wav", "Sounds/Coins.wav", "Sounds/Reward.wav", "Sounds/TaskComplete.wav"], made);
        // Only these two folders are compared, so a WAV elsewhere in the committed resources is
        // tolerated, but an extra or missing one here fails.
        Assert.Equal(made, WavFilesBelow(committed).Where(f => f.StartsWith("Music/") || f.StartsWith("Sounds/")));
        foreach (string file in made)
        {
            Assert.True(File.ReadAllBytes(Path.Combine(fresh, file)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(committed, file))), $"{file} differs from a fresh render");
        }
    }

    [Fact]
    public void WrongRootIsReportedAndNothingIsWritten()
    {
        var log = new StringWriter();

        int exit = GeneratorCommand.Run([scratch], log);

        Assert.NotEqual(0, exit);
        Assert.Contains("Not the repository root", log.ToString());
        Assert.Empty(Directory.EnumerateFileSystemEntries(scratch));
    }

    /// <summary>
    /// Forward slashes and ordinal order make lists from two folders comparable, whatever order the
    /// file system returns.
    /// </summary>
    private static string[] WavFilesBelow(string folder) =>
        Directory.EnumerateFiles(folder, "*.wav", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(folder, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToArray();
}
