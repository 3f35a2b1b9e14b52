using System.Collections;
using Platform.Audio;

namespace TankColoring.Audio;

public sealed partial class AudioManager
{
    private AudioSource Music => Source(E_AudioChanel.Music);

    public void PlayMusic(string path, bool loop, float offset) => PlayMusic(Game.Audio.LoadClip(path), loop, offset);

    /// <summary>Starts the clip at <paramref name="offset"/> seconds; the volume is left as it is. A missing clip stops the music.</summary>
    public void PlayMusic(AudioClip? clip, bool loop, float offset)
    {
        var music = Music;
        if (clip == null)
        {
            music.Stop();
            music.Clip = null;
            return;
        }
        music.Clip = clip;
        music.Loop = loop;
        music.Time = offset;
        music.Play();
    }

    public void ChangeMusic(string path, bool loop) => ChangeMusic(Game.Audio.LoadClip(path), loop);

    /// <summary>Fades the music out, starts <paramref name="clip"/> from its beginning and fades it in, by 1 per second of real time.</summary>
    public void ChangeMusic(AudioClip? clip, bool loop)
    {
        // An interrupted change would otherwise take its part-faded volume as the new target and
        // leave the music quiet (even silent) for the rest of the run: it aims at the set volume.
        var target = Music.Volume;
        if (changeMusicRoutine != null)
        {
            StopRoutine(changeMusicRoutine);
            changeMusicRoutine = null;
            target = audioVolumes[(int)E_AudioChanel.Music];
        }
        changeMusicRoutine = StartRoutine(ChangeMusicRoutine(clip, loop, target));
        if (!changeMusicRoutine.IsRunning)
            changeMusicRoutine = null;
    }

    /// <summary>Whether music plays (false while paused).</summary>
    public bool IsPlayMusic() => Music.IsPlaying;

    /// <summary>Whether music plays and its clip is called <paramref name="name"/>, such as "Game" for "Music/Game".</summary>
    public bool IsPlayMusic(string name) => Music.IsPlaying && Music.Clip?.Name == name;

    public void StopMusic() => Music.Stop();

    /// <summary>True holds the music; false plays it again.</summary>
    public void PauseMusic(bool pause)
    {
        if (pause)
            Music.Pause();
        else
            Music.Play();
    }

    public float GetMusicTime() => Music.Time;

    private IEnumerator ChangeMusicRoutine(AudioClip? clip, bool loop, float target)
    {
        var music = Music;
        while (music.Volume > 0)
        {
            music.Volume -= Time.UnscaledDeltaTime;
            yield return null;
        }
        PlayMusic(clip, loop, 0);
        while (music.Volume < target)
        {
            music.Volume += Time.UnscaledDeltaTime;
            yield return null;
        }
        music.Volume = target;
        changeMusicRoutine = null;
    }
}
