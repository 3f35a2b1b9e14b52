using Platform.Core;

namespace Platform.Audio;

/// <summary>
/// Plays a clip on its object: looping or once, from a position, with a volume and a mute that
/// keeps it playing silently; and any number of overlapping one-shots. Disabling it stops all,
/// and a disabled source, or one on an inactive object, plays nothing.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<AudioVoice> oneShots = [];
    private AudioClip? clip;
    private AudioVoice? voice;
    private bool loop;
    private float volume = 1f;
    private bool mute;
    // Where the next Play starts: set through Time, used once, and 0 after a stop or an end.
    private double startOffset;

    /// <summary>The clip that <see cref="Play"/> plays; a different clip stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value)
                return;
            StopVoice();
            clip = value;
        }
    }

    /// <summary>Whether the clip starts again at its end; may change while it plays.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            voice?.SetLoop(value);
        }
    }

    /// <summary>0–1; applies at once to the clip and the one-shots playing.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyGain();
        }
    }

    /// <summary>A muted source keeps playing, silently.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyGain();
        }
    }

    /// <summary>
    /// The clip's position in seconds. Setting it while the clip plays or is paused seeks; while
    /// stopped it is where the next <see cref="Play"/> starts. (The frame clock stays reachable as Game.Time.)
    /// </summary>
    public new float Time
    {
        get => ActiveVoice is { } v ? (float)v.Position : (float)startOffset;
        set
        {
            var length = clip?.Format.Length ?? 0;
            startOffset = Math.Clamp(value, 0, length);
            ActiveVoice?.Seek(startOffset);
        }
    }

    /// <summary>
    /// True while the clip or a one-shot plays; false while paused through <see cref="Pause"/>.
    /// A pause of the whole game's audio (the listener's) leaves it true.
    /// </summary>
    public bool IsPlaying => ActiveVoice is { IsPaused: false } || (ActiveOneShots() > 0 && oneShots.Exists(s => !s.IsPaused));

    /// <summary>True while paused through <see cref="Pause"/>.</summary>
    public bool IsPaused => ActiveVoice?.IsPaused ?? false;

    private AudioVoice? ActiveVoice
    {
        get
        {
            voice?.CheckEnd();
            if (voice is { IsActive: false })
            {
                voice = null;
                startOffset = 0;
            }
            return voice;
        }
    }

    private AudioSystem Audio => Game.Audio;

    /// <summary>
    /// Plays the clip: a paused source continues, one-shots included; otherwise the clip starts
    /// (again) from the position last set through <see cref="Time"/>, or from the beginning.
    /// </summary>
    public void Play()
    {
        if (clip == null)
        {
            Game.Log.Warning($"Audio source '{GameObject.Name}' has no clip to play");
            return;
        }
        if (!CanPlay())
            return;
        if (ActiveVoice is { IsPaused: true })
        {
            UnPause();
            startOffset = 0;
            return;
        }
        voice?.Stop();
        voice = new AudioVoice(Audio, clip, isOneShot: false, loop, Gain());
        var offset = startOffset;
        startOffset = 0;
        voice.Start(offset, Audio.Paused);
    }

    /// <summary>Plays the clip once from its start over whatever plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null)
        {
            Game.Log.Warning($"Audio source '{GameObject.Name}': no clip given for a one-shot");
            return;
        }
        if (!CanPlay())
            return;
        ActiveOneShots();
        var shot = new AudioVoice(Audio, oneShot, isOneShot: true, loop: false, Gain(volumeScale)) { VolumeScale = volumeScale };
        oneShots.Add(shot);
        shot.Start(0, Audio.Paused);
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause() => SetPaused(true);

    /// <summary>Continues the clip and the one-shots from where they were held.</summary>
    public void UnPause() => SetPaused(false);

    /// <summary>Stops the clip and the one-shots; the position goes back to 0.</summary>
    public void Stop()
    {
        StopVoice();
        foreach (var shot in oneShots)
            shot.Stop();
        oneShots.Clear();
    }

    /// <summary>A disabled or deactivated source stops; enabling it again does not restart it.</summary>
    protected override void OnDisable() => Stop();

    // Only a disable stops a source, and one that is off never gets one: what it started would play on after its object is gone.
    private bool CanPlay()
    {
        if (Enabled && GameObject.ActiveInHierarchy && !IsDestroyed)
            return true;
        Game.Log.Warning($"Audio source '{GameObject.Name}' is disabled or its object inactive: not played");
        return false;
    }

    private void SetPaused(bool value)
    {
        ActiveVoice?.SetPaused(value);
        ActiveOneShots();
        foreach (var shot in oneShots)
            shot.SetPaused(value);
    }

    private void StopVoice()
    {
        voice?.Stop();
        voice = null;
        startOffset = 0;
    }

    private int ActiveOneShots()
    {
        foreach (var shot in oneShots)
            shot.CheckEnd();
        oneShots.RemoveAll(s => !s.IsActive);
        return oneShots.Count;
    }

    private float Gain(float scale = 1f) => mute ? 0f : Math.Clamp(volume * scale, 0f, 1f);

    private void ApplyGain()
    {
        voice?.SetGain(Gain());
        foreach (var shot in oneShots)
            shot.SetGain(Gain(shot.VolumeScale));
    }
}
