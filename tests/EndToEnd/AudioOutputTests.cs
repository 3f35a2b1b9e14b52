/*
 * Builds a game with a headless display but a real audio device, feeds it a generated tone and
 * measures the peak of what the sink receives. The one test takes a single source through muted,
 * unmuted and one-shot playback, recording each phase separately. Record starts parecord, lets Run
 * drive the game's frames meanwhile, then stops the recorder and scans its samples. The phases
 * share the source, so their order matters.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
using Platform.Audio;
using Platform.Backends.Headless;
using Platform.Backends.Raylib;
using Platform.Core;
using Platform.Hosting;
using Platform.Input;
using Platform.Services;

namespace EndToEnd;

/// <summary>
/// Plays through the real sound device into a PulseAudio null sink and listens to its monitor.
/// The sink's name comes from TANK_AUDIO_SINK, which .ci/run sets once it has started the sink.
/// </summary>
public sealed class AudioOutputTests : IDisposable
{
    /// <summary>
    /// Shared by the tone's header, its samples and the recorder, so all three agree.
    /// </summary>
    private const int RATE = 48000;
    // A tone at half scale peaks near 16,000; silence stays at a few units at most.
    private const int HEARD = 4000;
    private const int SILENT = 50;
    private readonly string folder = Directory.CreateTempSubdirectory("audio-output-").FullName;

    [SkippableFact]
    public void SoundReachesTheSinkWithoutAWindowAndMuteSilencesIt()
    {
        var sink = Environment.GetEnvironmentVariable("TANK_AUDIO_SINK");
        Skip.If(string.IsNullOrEmpty(sink), "no PulseAudio null sink: .ci/run starts one and sets TANK_AUDIO_SINK");
        Skip.IfNot(GameProcess.HasTools("parecord"), "parecord is not installed");

        using var game = NewGame();
        Assert.True(game.Audio.Device.IsAudible, "the sound device did not open on the sink");
        var clip = game.Audio.LoadClip("Sounds/Tone")!;
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;

        // Muting comes before Play so that no audible start of the tone can slip into the first
        // recording. The source keeps playing throughout, so unmuting it below shows that the mute
        // alone caused the silence.
        source.Mute = true;
        source.Play();
        var muted = Record(sink!, game, TimeSpan.FromSeconds(1));
        Assert.True(muted < SILENT, $"a muted stream was heard: peak {muted}");

        source.Mute = false;
        var stream = Record(sink!, game, TimeSpan.FromSeconds(1.2));
        Assert.True(stream > HEARD, $"the stream was not heard: peak {stream}");

        // Half a second of frames lets sound already queued run out, so the next peak comes from
        // the one-shots and not from the looped stream.
        source.Stop();
        Run(game, TimeSpan.FromSeconds(0.5));
        var oneShots = Record(sink!, game, TimeSpan.FromSeconds(1.5), () => source.PlayOneShot(clip));
        Assert.True(oneShots > HEARD, $"the one-shots were not heard: peak {oneShots}");
    }

    private Game NewGame()
    {
        var package = Path.Combine(folder, "content.pak");
        // The entry closes before the archive, and both close before the game is created, so the
        // package is complete when it is used.
        using (var zip = ZipFile.Open(package, ZipArchiveMode.Create))
        using (var entry = zip.CreateEntry("resources/Sounds/Tone.wav").Open())
            entry.Write(Tone(0.3));
        return Game.Create(new GameSetup
        {
            Display = new HeadlessDisplay(),
            Paths = new DataPaths(folder, folder),
            PackagePath = package,
            ReferenceScreen = new(1024, 768),
            LogToConsole = false,
            AudioDevice = RaylibAudioDevice.Open,
        });
    }

    /// <summary>Runs frames for the duration while parecord listens; returns the loudest sample heard.</summary>
    private static int Record(string sink, Game game, TimeSpan duration, Action? everyFifthFrame = null)
    {
        // The sink's monitor carries what is played into the sink. Raw mono s16le output has no
        // header, so the bytes can be read directly as two-byte samples.
        var start = new ProcessStartInfo("parecord")
        {
            ArgumentList = { "--raw", "-d", sink + ".monitor", "--format=s16le", "--channels=1", $"--rate={RATE}" },
            RedirectStandardOutput = true,
        };
        using var recorder = Process.Start(start)!;
        var captured = new MemoryStream();
        // The copy runs in the background because this thread is busy with frames; an undrained
        // pipe would fill and block the recorder.
        var copy = recorder.StandardOutput.BaseStream.CopyToAsync(captured);
        Run(game, duration, everyFifthFrame);
        // The recorder would go on listening without end. Killing it closes the pipe, which lets
        // the copy finish before the buffer is read.
        recorder.Kill();
        recorder.WaitForExit();
        copy.Wait(TimeSpan.FromSeconds(5));
        var samples = captured.ToArray();
        var peak = 0;
        // A kill can cut a sample in half, so an odd last byte is ignored. The cast to int matters
        // too: Math.Abs throws on the short -32768, but gives 32768 for the int.
        for (var i = 0; i + 1 < samples.Length; i += 2)
            peak = Math.Max(peak, Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(samples.AsSpan(i))));
        return peak;
    }

    private static void Run(Game game, TimeSpan duration, Action? everyFifthFrame = null)
    {
        var clock = Stopwatch.StartNew();
        for (var frame = 0; clock.Elapsed < duration; frame++)
        {
            // Frame 0 counts, so the action runs at once and then, with 16 ms sleeps, at most
            // about every 80 ms.
            if (frame % 5 == 0)
                everyFifthFrame?.Invoke();
            game.RunFrame(1 / 60f, new InputSnapshot { Touches = [] });
            Thread.Sleep(16);
        }
    }

    /// <summary>
    /// Writes a 44-byte header and 16-bit mono samples. For 0.3 seconds that is 14400 frames, 28800
    /// data bytes and a RIFF size of 28836. The 440 Hz tone then makes exactly 132 cycles, so
    /// looping it leaves no jump at the seam.
    /// </summary>
    private static byte[] Tone(double seconds)
    {
        var frames = (int)(seconds * RATE);
        var file = new byte[44 + frames * 2];
        var s = file.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], file.Length - 8);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], RATE);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], RATE * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], frames * 2);
        for (var i = 0; i < frames; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + 2 * i)..], (short)(16000 * Math.Sin(2 * Math.PI * 440 * i / RATE)));
        return file;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
