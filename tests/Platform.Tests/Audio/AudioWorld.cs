/*
 * Packs the given bytes into a zip file in a temporary folder and starts a game on it with a
 * headless display, so that audio tests run without a window. Step moves a frame counter that the
 * game reads as its real clock, and tests then look at the sources, at Device and at Log.
 * Disposing the world ends the game and removes the folder.
 */
using System.IO.Compression;
using Platform.Audio;
using Platform.Backends.Headless;
using Platform.Core;
using Platform.Hosting;
using Platform.Input;
using Platform.Services;

namespace Platform.Tests.Audio;

/// <summary>A game with clips in its content package, a recording device (unless told otherwise), and frames of 0.1 s of real time.</summary>
internal sealed class AudioWorld : IDisposable
{
    public const float FRAME = 0.1f;
    private readonly string folder;
    private int frames;

    /// <param name="device">The device to open instead of the recording one.</param>
    public AudioWorld(IReadOnlyDictionary<string, byte[]>? resources = null, Func<Log, IAudioDevice>? device = null)
    {
        folder = Directory.CreateTempSubdirectory("audio-tests-").FullName;
        var package = Path.Combine(folder, "content.pak");
        // The block closes the archive before the game is created; a zip file's directory is
        // written only on closing, so the package could not be opened earlier.
        using (var zip = ZipFile.Open(package, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in resources ?? new Dictionary<string, byte[]>())
            {
                using var entry = zip.CreateEntry("resources/" + name).Open();
                entry.Write(bytes);
            }
        }
        // The clock multiplies the counter instead of adding up frame times, so it stands still
        // between steps and reads about 0.3 s after three.
        Game = Game.Create(new GameSetup
        {
            Display = new HeadlessDisplay(),
            Paths = new DataPaths(folder, folder),
            PackagePath = package,
            ReferenceScreen = new(1024, 768),
            RealClock = () => frames * (double)FRAME,
            LogToConsole = false,
            AudioDevice = device ?? (_ => Device),
        });
        // Log holds only what is written from here on, each line led by its level, which lets a
        // test search for lines starting with "Error".
        Game.Log.Written += (level, message) => Log.Add($"{level}: {message}");
    }

    public Game Game { get; }
    public RecordingAudioDevice Device { get; } = new();
    public List<string> Log { get; } = [];
    public AudioSystem Audio => Game.Audio;

    public AudioSource NewSource(AudioClip? clip = null, bool loop = false)
    {
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            // Counted before the frame runs, so the first frame already sees the clock at 0.1 s.
            frames++;
            Game.RunFrame(FRAME, new InputSnapshot { Touches = [] });
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
