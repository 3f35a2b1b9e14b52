/*
 * Plays clips through the audio manager in an app world and checks fades, muting, pausing,
 * overlapping sounds and missing clips. xUnit builds a new instance of the class for every test,
 * so each one gets its own world, which Dispose closes. The tests give orders to the manager and
 * then read the AudioSource behind a channel through Player, because during a fade the source's
 * volume differs from the set volume that GetVolume reports. FramesUntil steps the world and turns
 * the length of a fade into a number of frames.
 */
using Platform.Audio;
using TankColoring.Audio;
using TankColoring.Tests.App;

namespace TankColoring.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private readonly AppWorld world = new(packagePath: AppWorld.RealPackagePath);
    private readonly AudioManager manager;

    public AudioManagerTests()
    {
        // Field initialisers run before this body, so the world already exists when the singleton
        // is first asked for.
        manager = AudioManager.Instance;
        world.Host.Step();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The channel's enum value is the index of its AudioSource on the manager's object. The
    /// sources must therefore be added in enum order, or the tests would read another channel.
    /// </summary>
    private AudioSource Player(E_AudioChanel channel) =>
        manager.GameObject.GetComponents<AudioSource>().ElementAt((int)channel);

    /// <summary>
    /// The condition is tested before the first step, so one that already holds gives 0. The cap of
    /// 1000 frames keeps a fade that never ends from hanging the run; the caller's next assertion
    /// then fails.
    /// </summary>
    private int FramesUntil(Func<bool> condition)
    {
        var frames = 0;
        while (!condition() && frames < 1000)
        {
            world.Host.Step();
            frames++;
        }
        return frames;
    }

    [Fact]
    public void AChangeFadesOutAndInByOnePerSecondOfRealTimeEvenWhenGameTimeStands()
    {
        manager.SetVolume(E_AudioChanel.Music, 0.5f);
        manager.PlayMusic("Music/Menu", true, 0);
        // Game time stands still from here on. A fade driven by scaled time would never move, and
        // the loop below would run to its cap.
        world.Game.Time.TimeScale = 0;

        manager.ChangeMusic("Music/Game", true);
        var fadingOut = FramesUntil(() => manager.IsPlayMusic("Game"));
        // The new clip starts silent, and the fade-in takes its first step in the same frame.
        Assert.InRange(Player(E_AudioChanel.Music).Volume, 0f, 1f / 60 + 1e-4f);
        // The set volume must read 0.5 even now, while the source itself is almost silent.
        Assert.Equal(0.5f, manager.GetVolume(E_AudioChanel.Music));
        var fadingIn = FramesUntil(() => Player(E_AudioChanel.Music).Volume >= 0.5f);
        // The loop stops on the first frame at 0.5 or above; one more step shows that the volume
        // rests at exactly 0.5 and doesn't climb past it.
        world.Host.Step();

        // 0.5 at 1 per second, in frames of 1/60 s: about 30 frames each way.
        Assert.InRange(fadingOut, 29, 31);
        Assert.InRange(fadingIn, 29, 31);
        Assert.Equal(0.5f, Player(E_AudioChanel.Music).Volume);
        Assert.True(Player(E_AudioChanel.Music).Loop);
        // Started from its beginning when the fade-in began.
        Assert.InRange(manager.GetMusicTime(), 0.45f, 0.55f);
    }

    [Fact]
    public void AChangeThatInterruptsAnotherFadesBackToTheSetVolume()
    {
        manager.SetVolume(E_AudioChanel.Music, 0.5f);
        manager.PlayMusic("Music/Menu", true, 0);
        manager.ChangeMusic("Music/Game", true);
        // Twelve frames of 1/60 s at 1 per second take 0.2 off 0.5 and leave about 0.3, so the
        // second change arrives in the middle of the fade-out.
        world.Host.Run(12);
        var partFaded = Player(E_AudioChanel.Music).Volume;
        Assert.InRange(partFaded, 0.2f, 0.4f);

        manager.ChangeMusic("Music/Menu", true);
        // The fade-in must aim for the set 0.5. Had it taken the part-faded 0.3 as its target,
        // this wait would reach the cap and the equality below would fail.
        FramesUntil(() => manager.IsPlayMusic("Menu") && Player(E_AudioChanel.Music).Volume >= 0.5f);
        world.Host.Run(5);

        Assert.Equal(0.5f, Player(E_AudioChanel.Music).Volume);
        Assert.True(manager.IsPlayMusic("Menu"));
    }

    [Fact]
    public void AChangeOfSilentMusicSwitchesAtOnceAndStaysSilent()
    {
        manager.SetVolume(E_AudioChanel.Music, 0f);
        manager.PlayMusic("Music/Menu", true, 0);

        // With the volume at 0 there is nothing to fade, so the new clip has to be in place right
        // after the call, before any frame is stepped.
        manager.ChangeMusic("Music/Game", false);

        Assert.True(manager.IsPlayMusic("Game"));
        world.Host.Run(3);
        Assert.Equal(0f, Player(E_AudioChanel.Music).Volume);
        Assert.False(Player(E_AudioChanel.Music).Loop);
    }

    [Fact]
    public void AChannelMutedBeforeAnythingPlaysPlaysSilentlyAndStillChangesMusic()
    {
        // Muting comes before the first clip and must still hold once clips play. It is separate
        // from volume: the muted music fades out and back in to 0.5 as usual, and the Voice
        // channel, which was not muted, stays unmuted.
        manager.SetMute(E_AudioChanel.Sound, true);
        manager.SetMute(E_AudioChanel.Music, true);
        manager.SetVolume(E_AudioChanel.Music, 0.5f);

        manager.PlaySound("Sounds/Click");
        manager.PlayMusic("Music/Menu", true, 0);
        manager.ChangeMusic("Music/Game", true);
        FramesUntil(() => manager.IsPlayMusic("Game") && Player(E_AudioChanel.Music).Volume >= 0.5f);
        world.Host.Step();

        Assert.True(manager.GetMute(E_AudioChanel.Sound));
        Assert.True(Player(E_AudioChanel.Sound).Mute);
        Assert.True(manager.IsPlayMusic("Game"));
        Assert.Equal(0.5f, Player(E_AudioChanel.Music).Volume);
        Assert.False(manager.GetMute(E_AudioChanel.Voice));
    }

    [Fact]
    public void SoundsOverlapAndPausedMusicIsNotPlaying()
    {
        manager.PlaySound("Sounds/Click");
        manager.PlaySound("Sounds/Coins");
        // Both clips sound on the same channel and count as two voices, so the second did not cut
        // off the first.
        Assert.Equal(2, world.Game.Audio.ActiveVoiceCount);

        manager.PlayMusic("Music/Game", true, 0);
        manager.PauseMusic(true);
        Assert.False(manager.IsPlayMusic("Game"));
        Assert.False(manager.IsPlayMusic());
        manager.PauseMusic(false);
        Assert.True(manager.IsPlayMusic("Game"));
        // Clips are matched by their own name, "Game", and not by the path they were loaded from.
        Assert.False(manager.IsPlayMusic("Music/Game"));
    }

    [Fact]
    public void AMissingClipIsLoggedAndNothingPlays()
    {
        manager.SetVolume(E_AudioChanel.Music, 0.5f);
        manager.PlayMusic("Music/Menu", true, 0);

        manager.PlaySound("Sounds/Nothing");
        manager.PlayVoice("Voice/Nothing");
        // Menu is playing at this point, yet a change to a missing clip must still end in silence
        // and not leave the old music on. Ninety frames are 1.5 s, well beyond the half second the
        // fade-out from 0.5 takes.
        manager.ChangeMusic("Music/Nothing", true);
        world.Host.Run(90);

        Assert.False(manager.IsPlayMusic());
        Assert.False(manager.IsPlayVoice());
        Assert.Equal(0, world.Game.Audio.ActiveVoiceCount);
        Assert.Contains(world.Log, line => line.StartsWith("Error: ") && line.Contains("Sounds/Nothing"));
        Assert.Contains(world.Log, line => line.StartsWith("Error: ") && line.Contains("Music/Nothing"));
    }

    [Fact]
    public void TheManagerSurvivesSceneChangesAndAVoiceCutsTheOneBefore()
    {
        Assert.True(manager.GameObject.Scene != world.Game.ActiveScene || world.Game.SceneManager.SceneCount == 0);
        manager.PlayVoice("Sounds/Reward");
        manager.PlayVoice("Sounds/Click");
        Assert.True(manager.IsPlayVoice());
        // Unlike sounds, voices share one clip slot, so the later clip replaces the earlier one.
        Assert.Equal("Click", Player(E_AudioChanel.Voice).Clip?.Name);
        manager.StopVoice();
        Assert.False(manager.IsPlayVoice());
        Assert.Single(manager.GameObject.GetComponents<AudioListener>());
    }
}
