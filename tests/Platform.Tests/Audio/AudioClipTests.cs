/*
 * Checks how wave files become AudioClips: sharing, header values, refusal of damaged data and the
 * log lines that go with it. An AudioWorld is given in-memory files keyed with their .wav
 * extension, and LoadClip is asked for the path without it. The last theory leaves the world out
 * and passes the repository's own sound files straight to WavFormat.TryRead.
 */
using Platform.Audio;

namespace Platform.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void AClipIsLoadedOncePerPathAndGame()
    {
        var resources = new Dictionary<string, byte[]> { ["Music/Game.wav"] = Wav.Tone(0.5) };
        using var world = new AudioWorld(resources);
        // Both worlds read the same dictionary, so a different clip from the second shows that
        // loaded clips are kept per world and not in a static cache.
        using var other = new AudioWorld(resources);

        var clip = world.Audio.LoadClip("Music/Game");
        Assert.NotNull(clip);
        Assert.Same(clip, world.Audio.LoadClip("Music/Game"));
        Assert.NotSame(clip, other.Audio.LoadClip("Music/Game"));
        Assert.Equal("Game", clip.Name);
        Assert.Equal(0.5f, clip.Length, 4);
    }

    public static TheoryData<string, byte[], int, int, float> Layouts => new()
    {
        { "16-bit mono", Wav.Tone(0.25, rate: 44100), 1, 44100, 0.25f },
        { "8-bit stereo", Wav.Tone(0.5, rate: 22050, channels: 2, bits: 8), 2, 22050, 0.5f },
        { "24-bit mono", Wav.Tone(1.0, rate: 8000, bits: 24), 1, 8000, 1f },
        { "32-bit float stereo", Wav.Tone(0.1, rate: 48000, channels: 2, bits: 32, isFloat: true), 2, 48000, 0.1f },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void LayoutsAreReadFromTheHeader(string layout, byte[] file, int channels, int rate, float length)
    {
        using var world = new AudioWorld(new Dictionary<string, byte[]> { ["Sounds/X.wav"] = file });
        var clip = world.Audio.LoadClip("Sounds/X");
        Assert.True(clip != null, layout);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(rate, clip.Frequency);
        Assert.Equal(length, clip.Length, 4);
    }

    /// <summary>
    /// Pairs the expected reason with the bytes. The slices cut a good file at different depths: 10
    /// bytes end inside the 12-byte RIFF/WAVE header, 36 end before the data chunk, and 100 leave
    /// that chunk shorter than it declares.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "not a RIFF/WAVE file", "ID3 this is an mp3"u8.ToArray() },
        { "not a RIFF/WAVE file", Wav.Tone(0.1)[..10] },
        { "the sample data is cut short", Wav.Tone(0.1)[..100] },
        { "no sample data", Wav.Tone(0.1)[..36] },
        { "unsupported encoding 85", Wav.Build(85, 1, 8000, 16, new byte[64]) },
        { "unsupported sample size 12 bits", Wav.Build(1, 1, 8000, 12, new byte[64]) },
        { "unsupported channel count 6", Wav.Build(1, 6, 8000, 16, new byte[120]) },
        { "no samples", Wav.Build(1, 1, 8000, 16, []) },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedFileIsRefusedWithOneLogLine(string reason, byte[] file)
    {
        using var world = new AudioWorld(new Dictionary<string, byte[]> { ["Sounds/Bad.wav"] = file });
        Assert.Null(world.Audio.LoadClip("Sounds/Bad"));
        // The second request must fail silently: Assert.Single below allows one log line for both
        // calls.
        Assert.Null(world.Audio.LoadClip("Sounds/Bad"));
        Assert.Equal($"Error: Audio clip Sounds/Bad refused: {reason}", Assert.Single(world.Log));
    }

    [Fact]
    public void AMissingClipLogsItsPathAndPlaysNothing()
    {
        using var world = new AudioWorld();
        var clip = world.Audio.LoadClip("Sounds/Nowhere");
        Assert.Null(clip);
        Assert.Equal("Error: Audio clip not found: Sounds/Nowhere", Assert.Single(world.Log));

        var source = world.NewSource();
        // The null result is handed on as a game would do it. Neither way of playing may throw,
        // and the source stays silent.
        source.PlayOneShot(clip);
        source.Clip = clip;
        source.Play();
        world.Step();
        Assert.False(source.IsPlaying);
    }

    public static TheoryData<string, float> Committed => new()
    {
        { "Sounds/Click", 0.08f }, { "Sounds/Coins", 0.70f }, { "Sounds/Reward", 1.60f },
        { "Sounds/TaskComplete", 2.50f }, { "Music/Menu", 32f }, { "Music/Game", 48f },
    };

    [Theory]
    [MemberData(nameof(Committed))]
    public void TheGamesOwnFilesAreAccepted(string path, float length)
    {
        var file = Path.Combine(RepositoryRoot(), "resources", path + ".wav");
        // TryRead reports failure through its result, so its error text serves as the assertion
        // message and tells why a file was refused.
        Assert.True(WavFormat.TryRead(File.ReadAllBytes(file), out var format, out var error), error);
        Assert.Equal(length, format.Length, 2);
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test binaries until a folder contains resources/Sounds. Above the
        // drive's root Parent is null, which ends the loop and leads to the exception.
        while (folder != null && !Directory.Exists(Path.Combine(folder.FullName, "resources", "Sounds")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("resources/Sounds not found above the test folder");
    }
}
