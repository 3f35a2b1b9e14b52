/*
 * Pins down how an AudioSource plays, pauses, seeks and ends, alone and under an AudioListener.
 * Time moves when a test calls world.Step, a tenth of a second per step, so ten steps play the
 * usual one-second clip. A source starts one voice for its clip and one for each one-shot. The
 * tests compare what the source reports with the voices counted by world.Audio and the outputs
 * seen on world.Device.
 */
using Platform.Audio;

namespace Platform.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Decimal places for comparing positions, because steps of 0.1 s do not add up exactly in
    /// binary.
    /// </summary>
    private const int PRECISION = 4;

    /// <summary>
    /// The caller owns the returned world and has to dispose it.
    /// </summary>
    private static (AudioWorld World, AudioClip Clip) WorldWithClip(double seconds = 1.0)
    {
        var world = new AudioWorld(new Dictionary<string, byte[]> { ["Sounds/Tone.wav"] = Wav.Tone(seconds) });
        return (world, world.Audio.LoadClip("Sounds/Tone")!);
    }

    [Fact]
    public void PauseHoldsThePositionUnpauseContinuesAndStopResets()
    {
        var (world, clip) = WorldWithClip();
        using var _ = world;
        var source = world.NewSource(clip);

        source.Play();
        world.Step(3);
        Assert.Equal(0.3, source.Time, PRECISION);
        source.Pause();
        world.Step(4);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.3, source.Time, PRECISION);
        Assert.True(world.Device.Playing.Single().Paused);

        source.UnPause();
        world.Step(2);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5, source.Time, PRECISION);
        Assert.False(world.Device.Playing.Single().Paused);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.Time);
        Assert.Empty(world.Device.Playing);
        // Outputs still lists a stopped voice after Playing has dropped it, and ReachedEnd tells
        // being cut off from having run out.
        Assert.False(world.Device.Outputs.Single().ReachedEnd);
    }

    [Fact]
    public void WithoutLoopTheClipEndsOnTimeAndWithLoopItWraps()
    {
        var (world, clip) = WorldWithClip();
        using var _ = world;
        var once = world.NewSource(clip);
        var looped = world.NewSource(clip, loop: true);
        once.Play();
        looped.Play();

        // Nine steps reach 0.9 s, just short of the end, and the tenth finishes the clip.
        world.Step(9);
        Assert.True(once.IsPlaying);
        world.Step(1);
        Assert.False(once.IsPlaying);
        Assert.Equal(0, once.Time);
        Assert.True(world.Device.Outputs.First(o => o.Voice.Loop == false).ReachedEnd);

        // The looped source has played 1.0 s by now. Fifteen more steps make 2.5 s, which is 0.5 s
        // into its third pass.
        world.Step(15);
        Assert.True(looped.IsPlaying);
        Assert.Equal(0.5, looped.Time, PRECISION);

        // Looping switched off mid-way lets the present pass run to its end.
        looped.Loop = false;
        // From 0.5 s four steps reach 0.9 s, and the fifth finishes the pass.
        world.Step(4);
        Assert.True(looped.IsPlaying);
        world.Step(1);
        Assert.False(looped.IsPlaying);
    }

    [Fact]
    public void OneShotsOverlapEndOnTheirOwnAndLeaveTheClipAlone()
    {
        var (world, clip) = WorldWithClip(0.5);
        using var _ = world;
        var source = world.NewSource();

        source.PlayOneShot(clip);
        world.Step(2);
        source.PlayOneShot(clip, 0.5f);
        Assert.Equal(2, world.Audio.ActiveVoiceCount);
        Assert.True(source.IsPlaying);
        Assert.Null(source.Clip);

        // The one-shots started at 0 and 0.2 s and last 0.5 s each. At 0.5 s only the second is
        // left, and at 0.7 s neither.
        world.Step(3);
        Assert.Equal(1, world.Audio.ActiveVoiceCount);
        world.Step(2);
        Assert.Equal(0, world.Audio.ActiveVoiceCount);
        Assert.False(source.IsPlaying);
        Assert.All(world.Device.Outputs, o => Assert.True(o.ReachedEnd));
    }

    [Fact]
    public void PauseHoldsTheOneShotsAndPlayContinuesThemWithTheClip()
    {
        var (world, clip) = WorldWithClip(0.5);
        using var _ = world;
        var source = world.NewSource(clip);
        source.Play();
        source.PlayOneShot(clip);
        world.Step(2);

        source.Pause();
        world.Step(10);
        Assert.False(source.IsPlaying);
        // Paused voices still count as active, so this number does not tell whether anything can
        // be heard.
        Assert.Equal(2, world.Audio.ActiveVoiceCount);

        // Play after Pause resumes instead of restarting. From 0.2 s two steps reach 0.4 s, and
        // one more ends the clip and the one-shot together.
        source.Play();
        world.Step(2);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.4, source.Time, PRECISION);
        world.Step(1);
        Assert.Equal(0, world.Audio.ActiveVoiceCount);
    }

    [Fact]
    public void VolumeIsClampedAndMuteKeepsPlayingSilently()
    {
        var (world, clip) = WorldWithClip();
        using var _ = world;
        var source = world.NewSource(clip, loop: true);
        source.Volume = 0.8f;
        source.Play();
        source.PlayOneShot(clip, 0.5f);
        // The voices are captured once and read again below, so later changes of volume and mute
        // must reach voices that are already playing. A one-shot's gain is its own scale times the
        // source's volume: 0.5 × 0.8 = 0.4.
        var voices = world.Device.Playing.Select(o => o.Voice).ToArray();
        Assert.Equal([0.8f, 0.4f], voices.Select(v => v.Gain));

        // Muting sets the gains to 0 but leaves Volume and the running position alone, so two
        // steps still advance the clip to 0.2 s.
        source.Mute = true;
        world.Step(2);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.2, source.Time, PRECISION);
        Assert.All(voices, v => Assert.Equal(0f, v.Gain));
        Assert.Equal(0.8f, source.Volume);

        source.Mute = false;
        source.Volume = 3f;
        Assert.Equal(1f, source.Volume);
        Assert.Equal([1f, 0.5f], voices.Select(v => v.Gain));
        source.Volume = -1f;
        Assert.Equal(0f, source.Volume);
    }

    [Fact]
    public void PlayStartsFromTheTimeSetAndRestartsFromTheBeginning()
    {
        var (world, clip) = WorldWithClip();
        using var _ = world;
        var source = world.NewSource(clip);

        source.Time = 0.6f;
        Assert.Equal(0.6, source.Time, PRECISION);
        // The time set beforehand is the starting point: 0.6 s plus two steps is 0.8 s.
        source.Play();
        world.Step(2);
        Assert.Equal(0.8, source.Time, PRECISION);

        // Seeking while playing moves the device too.
        source.Time = 0.25f;
        Assert.Equal(0.25, world.Device.Playing.Single().LastSeek, PRECISION);
        Assert.Equal(0.25, source.Time, PRECISION);

        // Play while playing restarts, cutting the first, from the time set last or else the beginning.
        world.Step(1);
        source.Play();
        Assert.Equal(0.25, source.Time, PRECISION);
        world.Step(1);
        // The Play before this one used up the stored 0.25 s, so this one starts at 0.
        source.Play();
        Assert.Equal(0, source.Time, PRECISION);
        Assert.Single(world.Device.Playing);

        // A paused clip continues where it was.
        world.Step(2);
        source.Pause();
        source.Play();
        world.Step(1);
        Assert.Equal(0.3, source.Time, PRECISION);
    }

    [Fact]
    public void ChangingTheClipOrDisablingTheObjectStopsIt()
    {
        var (world, clip) = WorldWithClip();
        using var _ = world;
        var other = world.Audio.LoadClip("Sounds/Tone");
        var source = world.NewSource(clip, loop: true);
        source.Play();
        // LoadClip returned the same object for the same path, so this assignment changes nothing
        // and playback goes on. Setting null is a real change and stops it.
        source.Clip = other;
        Assert.True(source.IsPlaying);

        source.Clip = null;
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.Contains(world.Log, l => l.Contains("no clip to play"));

        source.Clip = clip;
        source.Play();
        source.PlayOneShot(clip);
        // Deactivating the object ends both the looping clip and the one-shot, leaving no output
        // on the device.
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Empty(world.Device.Playing);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASourceOnAnInactiveObjectOrDisabledPlaysNothingSoNothingOutlivesTheObject(bool disabled)
    {
        var (world, clip) = WorldWithClip();
        using var _ = world;
        // The clip loops, so a voice started by mistake would not run out by itself and would
        // still be found after the object is destroyed.
        var source = world.NewSource(clip, loop: true);
        if (disabled)
            source.Enabled = false;
        else
            source.GameObject.SetActive(false);

        source.Play();
        source.PlayOneShot(clip);
        source.GameObject.Destroy();
        world.Step(3);

        Assert.Empty(world.Device.Playing);
        Assert.Equal(0, world.Audio.ActiveVoiceCount);
        // Play and PlayOneShot are each refused with a line of their own, hence two.
        Assert.Equal(2, world.Log.Count(l => l.Contains("'Speaker' is disabled or its object inactive: not played")));
    }

    [Fact]
    public void TheListenerHoldsEverySourceAndSetsTheMasterVolume()
    {
        var (world, clip) = WorldWithClip(2.0);
        using var _ = world;
        var listener = world.NewSource().GameObject.AddComponent<AudioListener>();
        var first = world.NewSource(clip);
        first.Play();
        world.Step(2);

        // The listener's pause holds voices without changing what sources report: IsPlaying stays
        // true, unlike after a source's own Pause. A source started meanwhile gets its voice but
        // waits at 0.
        listener.Pause = true;
        var second = world.NewSource(clip);
        second.Play();
        world.Step(5);
        Assert.Equal(0.2, first.Time, PRECISION);
        Assert.Equal(0, second.Time, PRECISION);
        Assert.True(first.IsPlaying);
        Assert.All(world.Device.Playing, o => Assert.True(o.Paused));

        // A source paused by itself stays paused when the listener lets go.
        first.Pause();
        listener.Pause = false;
        world.Step(3);
        Assert.Equal(0.2, first.Time, PRECISION);
        // The second source was held from its start, so its position comes solely from the three
        // steps since the release.
        Assert.Equal(0.3, second.Time, PRECISION);

        listener.Volume = 0.3f;
        Assert.Equal(0.3f, world.Device.MasterVolume);
        Assert.Equal(0.3f, world.Audio.MasterVolume);
        // The master volume is limited to 1 in the same way as a source's own volume.
        listener.Volume = 2f;
        Assert.Equal(1f, world.Audio.MasterVolume);
    }

    [Fact]
    public void QuittingStopsTheVoicesAndClosesTheDevice()
    {
        // No using here: disposing the world is the action under test, and its device is inspected
        // afterwards. The looping clip makes sure a voice is still playing at that moment.
        var (world, clip) = WorldWithClip();
        var source = world.NewSource(clip, loop: true);
        source.Play();
        world.Dispose();
        Assert.Empty(world.Device.Playing);
        Assert.True(world.Device.Disposed);
    }
}
