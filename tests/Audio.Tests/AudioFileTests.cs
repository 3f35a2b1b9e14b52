/*
 * Checks the committed sound and music files for format, length, peak level, quiet edges and size.
 * Each test takes a resource path without extension, which Committed turns into a file to decode
 * or measure.
 */
namespace Audio.Tests;

public sealed class AudioFileTests
{
    // −3 dBFS and −12 dBFS of full scale.
    private const int LOUDEST = 23197;
    private const int QUIETEST_PEAK = 8231;
    /// <summary>
    /// At two bytes a sample, 60 seconds of mono at 22050 Hz take 2,646,000 bytes and fit; at 44100
    /// Hz the limit comes after about 35 seconds.
    /// </summary>
    private const int MUSIC_MAX_BYTES = 3 * 1024 * 1024;
    private const int SILENT_EDGE = 64;

    public static TheoryData<string, double, double> Files => new()
    {
        { "Sounds/Click", 0.02, 0.15 },
        { "Sounds/Coins", 0.2, 1.5 },
        { "Sounds/Reward", 0.5, 2.5 },
        { "Sounds/TaskComplete", 1.5, 3.0 },
        { "Music/Menu", 30.0, 60.0 },
        { "Music/Game", 30.0, 60.0 },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void FileIsMonoPcmOfTheRightLengthAndUnclippedLevel(string resourcePath, double minSeconds, double maxSeconds)
    {
        WavFile wav = Committed.Read(resourcePath);

        Assert.Equal(1, wav.Channels);
        Assert.Contains(wav.SampleRate, new[] { 22050, 44100 });
        Assert.InRange(wav.Seconds, minSeconds, maxSeconds);
        // Widening to int matters: Math.Abs on the short -32768 would throw, as its positive value
        // does not fit.
        int peak = wav.Samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, QUIETEST_PEAK, LOUDEST);
    }

    [Theory]
    [InlineData("Sounds/Click")]
    [InlineData("Sounds/Coins")]
    [InlineData("Sounds/Reward")]
    [InlineData("Sounds/TaskComplete")]
    public void SoundStartsAndEndsInSilence(string resourcePath)
    {
        short[] samples = Committed.Read(resourcePath).Samples;

        Assert.InRange(Math.Abs((int)samples[0]), 0, SILENT_EDGE);
        Assert.InRange(Math.Abs((int)samples[^1]), 0, SILENT_EDGE);
    }

    [Theory]
    [InlineData("Music/Menu")]
    [InlineData("Music/Game")]
    public void MusicFitsTheSizeBudget(string resourcePath)
    {
        // The lower bound of 1 makes an empty file fail too.
        Assert.InRange(new FileInfo(Committed.File(resourcePath)).Length, 1, MUSIC_MAX_BYTES);
    }
}
