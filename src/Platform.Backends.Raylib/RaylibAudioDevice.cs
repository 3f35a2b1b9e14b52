using Platform.Audio;
using Platform.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// Sound output through Raylib. A source's clip plays as a music stream (loop, seek, pause);
/// one-shots play as aliases of one sound per clip, so they overlap. Without a sound device
/// every call is skipped: the engine keeps the voices' state, so the game runs on silently.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    // A voice that ended by itself may still have buffered sound; past this it is cut anyway.
    private const long PLAY_OUT_MILLISECONDS = 3000;
    private readonly Log log;
    private readonly Dictionary<AudioClip, RaylibAudioClip> clips = [];
    private readonly Dictionary<AudioVoice, RaylibAudioVoice> voices = [];
    private readonly List<RaylibAudioVoice> playingOut = [];
    // Raylib has one device per process; a second game in the process shares it and leaves it open.
    private readonly bool ownsDevice;

    private RaylibAudioDevice(Log log)
    {
        this.log = log;
        ownsDevice = !RL.IsAudioDeviceReady();
        // Opening the device needs no window.
        if (ownsDevice)
            RL.InitAudioDevice();
        if (RL.IsAudioDeviceReady())
            log.Info("Sound device opened");
        else
            log.Warning("No sound device: audio stays silent");
    }

    /// <summary>Opens the default sound device; the result is silent, not broken, when there is none.</summary>
    public static IAudioDevice Open(Log log) => new RaylibAudioDevice(log);

    public bool IsAudible => RL.IsAudioDeviceReady();

    public void Start(AudioVoice voice, double position)
    {
        if (!RL.IsAudioDeviceReady())
            return;
        Release(voice);
        var clip = ClipFor(voice.Clip);
        var output = voice.IsOneShot ? clip.NewAlias() : clip.NewStream();
        if (output == null)
            return;
        voices[voice] = output;
        output.Play(voice.Loop, voice.Gain, position);
    }

    public void SetPaused(AudioVoice voice, bool paused)
    {
        if (RL.IsAudioDeviceReady() && voices.TryGetValue(voice, out var output))
            output.SetPaused(paused);
    }

    public void Seek(AudioVoice voice, double position)
    {
        if (RL.IsAudioDeviceReady() && voices.TryGetValue(voice, out var output))
            output.Seek(position);
    }

    public void UpdateGain(AudioVoice voice)
    {
        if (RL.IsAudioDeviceReady() && voices.TryGetValue(voice, out var output))
            output.SetGain(voice.Gain);
    }

    public void UpdateLoop(AudioVoice voice)
    {
        if (RL.IsAudioDeviceReady() && voices.TryGetValue(voice, out var output))
            output.SetLoop(voice.Loop);
    }

    public void Stop(AudioVoice voice, bool reachedEnd)
    {
        if (!RL.IsAudioDeviceReady() || !voices.Remove(voice, out var output))
            return;
        if (reachedEnd)
        {
            output.PlayOutUntil = Environment.TickCount64 + PLAY_OUT_MILLISECONDS;
            playingOut.Add(output);
        }
        else
            output.Dispose();
    }

    public void SetMasterVolume(float volume)
    {
        if (RL.IsAudioDeviceReady())
            RL.SetMasterVolume(volume);
    }

    public void Update()
    {
        if (!RL.IsAudioDeviceReady())
            return;
        foreach (var output in voices.Values)
            output.Feed();
        var now = Environment.TickCount64;
        for (var i = playingOut.Count - 1; i >= 0; i--)
        {
            var output = playingOut[i];
            output.Feed();
            if (output.IsPlaying && now < output.PlayOutUntil)
                continue;
            output.Dispose();
            playingOut.RemoveAt(i);
        }
    }

    private RaylibAudioClip ClipFor(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var loaded))
            clips[clip] = loaded = new RaylibAudioClip(clip, log);
        return loaded;
    }

    private void Release(AudioVoice voice)
    {
        if (voices.Remove(voice, out var old))
            old.Dispose();
    }

    public void Dispose()
    {
        if (RL.IsAudioDeviceReady())
        {
            foreach (var output in voices.Values.Concat(playingOut))
                output.Dispose();
            foreach (var clip in clips.Values)
                clip.Dispose();
            if (ownsDevice)
                RL.CloseAudioDevice();
        }
        else
        {
            foreach (var clip in clips.Values)
                clip.Dispose();
        }
        voices.Clear();
        playingOut.Clear();
        clips.Clear();
    }
}
