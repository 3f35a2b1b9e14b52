using Platform.Core;
using Platform.Storage;

namespace Platform.Audio;

/// <summary>
/// The audio of one game: its clips by path, the voices playing, the master volume and pause
/// that the listener controls, and the device that renders them.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    private readonly Log log;
    private readonly ContentPackage resources;
    private readonly Func<double> clock;
    private readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);
    private readonly List<AudioVoice> voices = [];
    private float masterVolume = 1f;
    private bool paused;

    internal AudioSystem(Log log, ContentPackage resources, Func<Log, IAudioDevice>? makeDevice, Func<double> clock)
    {
        this.log = log;
        this.resources = resources;
        this.clock = clock;
        Device = OpenDevice(makeDevice);
    }

    /// <summary>The output chosen at start-up; silent when none was given or it could not open.</summary>
    public IAudioDevice Device { get; }

    /// <summary>Volume 0–1 of everything heard.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(value, 0f, 1f);
            Device.SetMasterVolume(masterVolume);
        }
    }

    /// <summary>Pauses every voice where it stands, including those started while paused, until set back.</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value)
                return;
            paused = value;
            foreach (var voice in voices.ToArray())
                voice.SetHeld(value);
        }
    }

    /// <summary>Voices started and not yet over, one-shots included.</summary>
    public int ActiveVoiceCount
    {
        get
        {
            Prune();
            return voices.Count;
        }
    }

    internal double Now => clock();

    /// <summary>
    /// The clip at a resource path such as "Sounds/Click", loaded on first use and the same
    /// object afterwards; null, logged once, when it is missing or not a WAV file we can play.
    /// </summary>
    public AudioClip? LoadClip(string path)
    {
        if (clips.TryGetValue(path, out var cached))
            return cached;
        var clip = Read(path);
        clips[path] = clip;
        return clip;
    }

    private AudioClip? Read(string path)
    {
        var bytes = resources.LoadBytes(path);
        if (bytes == null)
        {
            log.Error($"Audio clip not found: {path}");
            return null;
        }
        if (!WavFormat.TryRead(bytes, out var format, out var error))
        {
            log.Error($"Audio clip {path} refused: {error}");
            return null;
        }
        return new AudioClip(path, bytes, format);
    }

    internal void Track(AudioVoice voice)
    {
        if (!voices.Contains(voice))
            voices.Add(voice);
    }

    /// <summary>Once a frame: ends voices that ran out, then lets the device do its work.</summary>
    internal void Step()
    {
        Prune();
        Device.Update();
    }

    private void Prune()
    {
        foreach (var voice in voices)
            voice.CheckEnd();
        voices.RemoveAll(v => !v.IsActive);
    }

    private IAudioDevice OpenDevice(Func<Log, IAudioDevice>? makeDevice)
    {
        if (makeDevice == null)
            return new SilentAudioDevice();
        try
        {
            return makeDevice(log);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            log.Error($"No sound device, audio stays silent: {e.Message}");
            return new SilentAudioDevice();
        }
    }

    /// <summary>At quit, after the scenes are gone: stops what still plays and closes the device.</summary>
    public void Dispose()
    {
        foreach (var voice in voices.ToArray())
            voice.Stop();
        voices.Clear();
        Device.Dispose();
    }
}
