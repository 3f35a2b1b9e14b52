using Brenlow;
using Platform.Audio;

namespace TankColoring.Audio;

/// <summary>Stand-in for the audio manager until the real one lands: plays sounds once, overlapping.</summary>
public sealed class AudioManager : SingletonComponent<AudioManager>
{
    private AudioSource? soundSource;

    /// <summary>Loads the clip at a resource path and plays it once on the sound channel.</summary>
    public void PlaySound(string path) => PlaySound(Game.Audio.LoadClip(path));

    /// <summary>Plays the clip once, on top of sounds still playing.</summary>
    public void PlaySound(AudioClip? clip)
    {
        soundSource ??= GameObject.AddComponent<AudioSource>();
        soundSource.PlayOneShot(clip);
    }
}
