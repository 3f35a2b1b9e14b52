using System.Buffers;
using Platform.Audio;
using Platform.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// One clip on the device: its WAV file, pinned where it lies rather than copied (a music file is
/// some 2 MiB), which music streams decode from as they play and so must outlive, and the sound
/// its one-shots alias, made on first use.
/// </summary>
internal sealed unsafe class RaylibAudioClip : IDisposable
{
    private readonly AudioClip clip;
    private readonly Log log;
    private MemoryHandle pin;
    private byte* data;
    private Sound sound;
    private bool soundTried;
    private bool refused;

    public RaylibAudioClip(AudioClip clip, Log log)
    {
        this.clip = clip;
        this.log = log;
        pin = clip.Data.Pin();
        data = (byte*)pin.Pointer;
    }

    /// <summary>A music stream of the clip, or null (logged once) when the device refuses it.</summary>
    public RaylibAudioVoice? NewStream()
    {
        if (refused)
            return null;
        Music music;
        fixed (byte* type = ".wav\0"u8)
            music = RL.LoadMusicStreamFromMemory((sbyte*)type, data, clip.Data.Length);
        if (RL.IsMusicValid(music))
            return RaylibAudioVoice.OfMusic(music);
        Refuse();
        return null;
    }

    /// <summary>A new alias of the clip's sound, or null (logged once) when the device refuses it.</summary>
    public RaylibAudioVoice? NewAlias()
    {
        if (!soundTried)
        {
            soundTried = true;
            Wave wave;
            fixed (byte* type = ".wav\0"u8)
                wave = RL.LoadWaveFromMemory((sbyte*)type, data, clip.Data.Length);
            if (RL.IsWaveValid(wave))
            {
                sound = RL.LoadSoundFromWave(wave);
                RL.UnloadWave(wave);
            }
        }
        if (RL.IsSoundValid(sound))
            return RaylibAudioVoice.OfSound(RL.LoadSoundAlias(sound));
        Refuse();
        return null;
    }

    private void Refuse()
    {
        if (refused)
            return;
        refused = true;
        log.Error($"Audio clip {clip.Path} not playable on the sound device");
    }

    public void Dispose()
    {
        if (RL.IsAudioDeviceReady() && RL.IsSoundValid(sound))
            RL.UnloadSound(sound);
        sound = default;
        pin.Dispose();
        pin = default;
        data = null;
    }
}
