/*
 * Keeps a volume and a mute flag per channel, and plays one-shots through an AudioSource on its
 * own object.
 */
using Brenlow;
using Platform.Audio;

namespace TankColoring.Audio;

/// <summary>Stand-in with the audio manager's surface until the real one lands: keeps volumes and mutes, plays one-shots.</summary>
public sealed class AudioManager : SingletonComponent<AudioManager>
{
    /// <summary>
    /// Indexed by channel; volumes start at 0, so sounds play at volume 0 until SetVolume is called
    /// for Sound.
    /// </summary>
    private readonly float[] audioVolumes = new float[(int)E_AudioChanel.Count];
    private readonly bool[] mutes = new bool[(int)E_AudioChanel.Count];

    public void SetVolume(E_AudioChanel channel, float value) => audioVolumes[(int)channel] = value;

    public float GetVolume(E_AudioChanel channel) => audioVolumes[(int)channel];

    public void SetMute(E_AudioChanel channel, bool value) => mutes[(int)channel] = value;

    public bool GetMute(E_AudioChanel channel) => mutes[(int)channel];

    public void PlaySound(string path)
    {
        if (Game.Audio.LoadClip(path) is { } clip)
            PlaySound(clip);
    }

    public void PlaySound(AudioClip clip)
    {
        var source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        // The setters only write the arrays, so a change reaches the source here, at the next
        // play.
        source.Mute = mutes[(int)E_AudioChanel.Sound];
        source.Volume = audioVolumes[(int)E_AudioChanel.Sound];
        source.PlayOneShot(clip);
    }
}
