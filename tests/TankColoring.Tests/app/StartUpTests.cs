/*
 * Starts the app in a FrameWorld and checks what it looks like once running: frame pacing, audio
 * channels, scene bookkeeping, canvas cameras, shared windows, the frame rate label and the wiping
 * of preferences. Each test opens its own world in a using declaration, and two of them pass a
 * callback that writes a setting for the app to pick up. The app's singletons are reached inside
 * world.In, while world.Step moves the frames on where a result needs time to appear.
 */
using Platform.Services;
using Platform.Storage;
using TankColoring.App;
using TankColoring.Audio;
using TankColoring.Menu;
using TankColoring.Shared;
using TankColoring.Windows;

namespace TankColoring.Tests.App;

public sealed class StartUpTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StartUpPacesTheFramesSetsTheAudioAndOpensTheStartScreenAtOnce(bool muted)
    {
        // TotalMute is written in the world's callback, so the two cases show that start-up
        // carries the stored setting to the Sound and Music channels. The volumes below stay at
        // 0.5 in both cases, since muting leaves them alone.
        using var world = new FrameWorld(_ => AppSettings.TotalMute = muted);
        world.In(() =>
        {
            Assert.Equal(60, world.Game.Application.TargetFrameRate);
            Assert.Equal(0, world.Game.Application.VSyncCount);
            var audio = AudioManager.Instance;
            Assert.Equal(0.5f, audio.GetVolume(E_AudioChanel.Sound));
            Assert.Equal(0.5f, audio.GetVolume(E_AudioChanel.Music));
            Assert.Equal(muted, audio.GetMute(E_AudioChanel.Sound));
            Assert.Equal(muted, audio.GetMute(E_AudioChanel.Music));
        });
        // No step is made before these checks: the start scene must already be current, with no
        // load running and the curtain hidden.
        var scenes = world.Scenes;
        Assert.Equal(Config.SCENE_START_PATH, scenes.CurrScenePath);
        Assert.Equal("", scenes.PrevScenePath);
        Assert.False(scenes.IsLoad);
        Assert.False(world.Curtain.GameObject.ActiveSelf);
        // Two scenes are loaded and the start scene has index 1, so another one holds index 0.
        // Index 2 is just past the end and must give null, not an exception.
        Assert.Equal(2, scenes.LoadedSceneCount());
        Assert.Equal(Config.SCENE_START_PATH, scenes.GetScenePath(1));
        Assert.Null(scenes.GetScenePath(2));
    }

    [Fact]
    public void EveryCanvasIsBoundToTheMainCameraTenUnitsAway()
    {
        using var world = new FrameWorld();
        world.In(() =>
        {
            var camera = CameraController.currCamera;
            Assert.NotNull(camera);
            // Inactive canvases are searched too, or those of hidden windows would escape the
            // check. The NotEmpty assertion matters because Assert.All passes on an empty list.
            var canvases = world.Game.FindObjectsOfType<Platform.UI.Canvas>(includeInactive: true).ToList();
            Assert.NotEmpty(canvases);
            Assert.All(canvases, c => Assert.Same(camera, c.WorldCamera));
            Assert.All(canvases.Where(c => c.GetComponent<CanvasController>() != null), c => Assert.Equal(10f, c.PlaneDistance));
        });
    }

    [Fact]
    public void TheShareWindowsAreFoundFromTheStartScreensManagerAndAMissingOneIsLogged()
    {
        using var world = new FrameWorld();
        Assert.NotNull(world.Window<MessageWindow>());
        Assert.NotNull(world.Window<ParentalControlWindow>());
        Assert.NotNull(world.Window<LoadingWindow>());
        Assert.False(world.Window<MessageWindow>().IsShow());
        // A window type the manager doesn't hold gives null and a log line naming the type, so
        // callers have to expect null.
        Assert.Null(world.In(() => WindowManager.Instance!.GetWindow<RateWindow>()));
        Assert.Contains(world.Log, line => line.Contains("Window not found: RateWindow"));
    }

    [Fact]
    public void F3SwitchesTheFrameRateLabelOnAndOff()
    {
        using var world = new FrameWorld();
        var counter = world.In(() => world.Game.FindObjectsOfType<FpsCounter>().Single());
        Assert.False(counter.label!.GameObject.ActiveSelf);
        // The key is down for one step and released before the next 30, so a single press makes a
        // single switch. Those 30 frames also give the counter something to measure; the target of
        // 60 lies in the middle of the accepted 55 to 65.
        world.App.Host.Input = world.App.Host.Input.WithKey(Platform.Input.Key.F3, true);
        world.Step();
        world.App.Host.Input = world.App.Host.Input.WithKey(Platform.Input.Key.F3, false);
        world.Step(30);
        Assert.True(counter.label.GameObject.ActiveSelf);
        Assert.True(counter.Fps is > 55f and < 65f, $"fps {counter.Fps}");
        Assert.Matches(@"^FPS: \d+\.\d\d$", counter.label.Content);
        Assert.Equal(Layers.OVERLAY, counter.GameObject.Layer);
    }

    [Fact]
    public void WipeAllErasesAndFlushesThePreferences()
    {
        // The setting starts as true so that the wipe has something to erase. Reading false
        // afterwards isn't enough, because a stored false would read the same; the HasKey check
        // shows that the key itself is gone.
        using var world = new FrameWorld(_ => AppSettings.TotalMute = true);
        world.In(() => world.Game.FindObjectsOfType<MainController>().Single().WipeAll());
        Assert.False(world.In(() => AppSettings.TotalMute));
        Assert.False(world.Game.Preferences.HasKey("settings_total_mute"));
    }
}
