using Platform.Backends.Raylib;

namespace Platform.Tests.Audio;

public class RaylibAudioFallbackTests
{
    /// <summary>
    /// Without a sound device Raylib refuses sounds and crashes on a stream seek; every call must
    /// be skipped while the voices keep their state. Where a sound server is reachable the same
    /// calls run for real, muted so that nothing is heard by a test listening elsewhere.
    /// </summary>
    [Fact]
    public void EveryOperationIsSafeAndKeepsTimeWithOrWithoutADevice()
    {
        var resources = new Dictionary<string, byte[]> { ["Music/Tone.wav"] = Wav.Tone(1.0, rate: 22050) };
        using var world = new AudioWorld(resources, RaylibAudioDevice.Open);
        var clip = world.Audio.LoadClip("Music/Tone")!;
        var music = world.NewSource(clip, loop: true);
        var sounds = world.NewSource();
        music.Mute = true;
        sounds.Mute = true;

        music.Time = 0.5f;
        music.Play();
        sounds.PlayOneShot(clip);
        sounds.PlayOneShot(clip);
        world.Step(3);
        music.Time = 0.9f;
        music.Pause();
        world.Step(2);
        music.UnPause();
        music.Volume = 0.2f;
        world.Audio.MasterVolume = 0.5f;
        world.Audio.Paused = true;
        world.Audio.Paused = false;
        world.Step(4);
        Assert.Equal(0.3, music.Time, 4);

        music.Loop = false;
        world.Step(8);
        Assert.False(music.IsPlaying);
        Assert.False(sounds.IsPlaying);
        music.Play();
        music.Stop();
        Assert.DoesNotContain(world.Log, l => l.StartsWith("Error"));
    }
}
