using Brenlow;
using Platform.Audio;
using Platform.Core;

namespace TankColoring.Audio;

/// <summary>
/// Everything the player hears, through three channels (sounds, music, voice), each with its own
/// volume and mute. Clips are loaded by resource path at each call. One instance lives for the
/// whole run; music changes cross-fade in real time.
/// </summary>
public sealed partial class AudioManager : SingletonComponent<AudioManager>
{
    private AudioSource[] audioSources = [];
    private float[] audioVolumes = [];
    private Routine? changeMusicRoutine;

    /// <summary>Master volume of all audio.</summary>
    public float TotalVolume
    {
        get => Game.Audio.MasterVolume;
        set => Game.Audio.MasterVolume = value;
    }

    /// <summary>Holds all audio where it stands while true.</summary>
    public bool TotalMute
    {
        get => Game.Audio.Paused;
        set => Game.Audio.Paused = value;
    }

    /// <summary>Claims the instance, survives scene changes, and adds the listener and one player per channel.</summary>
    protected override void Awake()
    {
        base.Awake();
        Game.MakePersistent(GameObject);
        GameObject.AddComponent<AudioListener>();
        audioSources = new AudioSource[(int)E_AudioChanel.Count];
        for (var i = 0; i < audioSources.Length; i++)
            audioSources[i] = GameObject.AddComponent<AudioSource>();
        audioVolumes = new float[(int)E_AudioChanel.Count];
    }

    /// <summary>A muted channel keeps playing, silently.</summary>
    public void SetMute(E_AudioChanel channel, bool value) => Source(channel).Mute = value;

    public bool GetMute(E_AudioChanel channel) => Source(channel).Mute;

    /// <summary>Sets the channel's volume now and remembers it as the channel's volume.</summary>
    public void SetVolume(E_AudioChanel channel, float value)
    {
        audioVolumes[(int)channel] = value;
        Source(channel).Volume = value;
    }

    /// <summary>The volume last set; during a music change the player's present volume differs.</summary>
    public float GetVolume(E_AudioChanel channel) => audioVolumes[(int)channel];

    public void PlaySound(string path) => PlaySound(Game.Audio.LoadClip(path));

    /// <summary>Plays once on the sound channel over whatever sounds still play; a missing clip (already logged) plays nothing.</summary>
    public void PlaySound(AudioClip? clip)
    {
        if (clip == null)
            return;
        Source(E_AudioChanel.Sound).PlayOneShot(clip);
        // The log says what was heard: a fanfare can be checked where no speaker is.
        Game.Log.Info("Sound: " + clip.Name);
    }

    public void PlayVoice(string path) => PlayVoice(Game.Audio.LoadClip(path));

    /// <summary>Starts the clip once from its beginning, cutting off any voice still playing.</summary>
    public void PlayVoice(AudioClip? clip)
    {
        var voice = Source(E_AudioChanel.Voice);
        voice.Stop();
        if (clip == null)
            return;
        voice.Clip = clip;
        voice.Loop = false;
        voice.Play();
    }

    public void StopVoice() => Source(E_AudioChanel.Voice).Stop();

    public bool IsPlayVoice() => Source(E_AudioChanel.Voice).IsPlaying;

    private AudioSource Source(E_AudioChanel channel) => audioSources[(int)channel];
}
