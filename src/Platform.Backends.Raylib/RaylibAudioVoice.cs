/*
 * Wraps one Raylib playback handle behind the same calls for both kinds, so the caller need not
 * ask which it holds. The factory method fixes the kind for good, and the other methods branch on
 * it. After Play, a stream needs Feed regularly or it runs dry. Both kinds use memory the clip
 * holds, so a voice must be disposed before its clip.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>What one voice plays on the device: a music stream, or an alias of a clip's sound for a one-shot.</summary>
internal sealed class RaylibAudioVoice : IDisposable
{
    private Music music;
    private Sound alias;
    private readonly bool isStream;
    private bool disposed;

    private RaylibAudioVoice(bool isStream) => this.isStream = isStream;

    public static RaylibAudioVoice OfMusic(Music music) => new(isStream: true) { music = music };
    public static RaylibAudioVoice OfSound(Sound alias) => new(isStream: false) { alias = alias };

    /// <summary>When a voice that ended by itself is cut at the latest, in Environment.TickCount64 milliseconds.</summary>
    public long PlayOutUntil { get; set; }

    public bool IsPlaying => RL.IsAudioDeviceReady() && (isStream ? RL.IsMusicStreamPlaying(music) : RL.IsSoundPlaying(alias));

    public void Play(bool loop, float gain, double position)
    {
        if (!RL.IsAudioDeviceReady())
            return;
        // A one-shot ignores loop and position: its alias plays once from the start.
        if (!isStream)
        {
            RL.SetSoundVolume(alias, gain);
            RL.PlaySound(alias);
            return;
        }
        // Looping lives in this struct, which Raylib receives by value with each call, so the
        // field must stay writable.
        music.Looping = loop;
        RL.SetMusicVolume(music, gain);
        RL.PlayMusicStream(music);
        if (position > 0)
            RL.SeekMusicStream(music, (float)position);
    }

    public void SetPaused(bool paused)
    {
        if (!RL.IsAudioDeviceReady())
            return;
        if (isStream)
        {
            if (paused)
                RL.PauseMusicStream(music);
            else
                RL.ResumeMusicStream(music);
        }
        else if (paused)
            RL.PauseSound(alias);
        else
            RL.ResumeSound(alias);
    }

    public void Seek(double position)
    {
        if (isStream && RL.IsAudioDeviceReady())
            RL.SeekMusicStream(music, (float)position);
    }

    public void SetGain(float gain)
    {
        if (!RL.IsAudioDeviceReady())
            return;
        if (isStream)
            RL.SetMusicVolume(music, gain);
        else
            RL.SetSoundVolume(alias, gain);
    }

    public void SetLoop(bool loop)
    {
        // Needs no device check: only the struct changes, and the next Feed passes it on.
        if (isStream)
            music.Looping = loop;
    }

    /// <summary>Refills a stream's buffers; called once a frame.</summary>
    public void Feed()
    {
        if (isStream && RL.IsAudioDeviceReady())
            RL.UpdateMusicStream(music);
    }

    public void Dispose()
    {
        // Without a device the flag stays unset, so a later call can still release the handle.
        if (disposed || !RL.IsAudioDeviceReady())
            return;
        disposed = true;
        if (isStream)
        {
            RL.StopMusicStream(music);
            RL.UnloadMusicStream(music);
        }
        else
        {
            RL.StopSound(alias);
            // Frees the alias only; the samples belong to the clip's sound, which other aliases
            // may share.
            RL.UnloadSoundAlias(alias);
        }
    }
}
