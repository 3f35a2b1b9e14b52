/*
 * Drives screen changes through SceneController and watches the curtain, the windows and the
 * loaded scenes frame by frame. A change records its paths at once, closes the curtain, swaps the
 * scenes and, unless it is manual, opens the curtain again; IsLoad is true while its routine runs.
 * Tests therefore check some state directly after Load and wait with StepUntil for the rest. Each
 * test gets a fresh FrameWorld that already shows the start screen.
 */
using Platform.Services;
using Platform.UI;
using TankColoring.Menu;
using TankColoring.Shared;
using TankColoring.Windows;

namespace TankColoring.Tests.App;

public sealed class SceneChangeTests : IDisposable
{
    private readonly FrameWorld world = new();

    public void Dispose() => world.Dispose();

    private void Load(string path, bool manual) => world.In(() => world.Scenes.LoadScene(path, true, manual));

    [Fact]
    public void AChangeClosesTheCurtainSwapsTheScreensAndOpensItAgain()
    {
        var scenes = world.Scenes;
        var curtain = world.Curtain;
        var opened = 0;
        Load(Config.SCENE_TASKS_PATH, manual: false);
        Assert.True(scenes.IsLoad);
        Assert.True(curtain.IsAnimation());
        Assert.False(curtain.gearsObject!.ActiveSelf);
        Assert.Equal((Config.SCENE_START_PATH, Config.SCENE_TASKS_PATH), (scenes.PrevScenePath, scenes.CurrScenePath));

        world.StepUntil(() => !curtain.IsAnimation());
        Assert.True(curtain.gearsObject.ActiveSelf);
        Assert.True(curtain.GameObject.ActiveSelf);
        world.StepUntil(() => world.Game.SceneManager.GetScene(Config.SCENE_TASKS_PATH) != null);
        Assert.Null(world.Game.SceneManager.GetScene(Config.SCENE_START_PATH));
        // Subscribing has to wait until the curtain is closed, because closing it drops the
        // subscribers it has; a handler added before Load would not be called.
        curtain.onEndHideAnimation += () => opened++;
        world.StepUntil(() => !scenes.IsLoad);
        world.StepUntil(() => !curtain.GameObject.ActiveSelf);
        Assert.Equal(1, opened);
        Assert.Equal(2, scenes.LoadedSceneCount());
    }

    [Fact]
    public void ALoadDuringAChangeIsDroppedAndKeepsThePaths()
    {
        Load(Config.SCENE_TASKS_PATH, manual: true);
        Load(Config.SCENE_START_PATH, manual: false);
        // The first request set the pair, and the dropped one must not touch it. Otherwise the
        // paths would name a change that is not taking place.
        Assert.Equal((Config.SCENE_START_PATH, Config.SCENE_TASKS_PATH), (world.Scenes.PrevScenePath, world.Scenes.CurrScenePath));
    }

    [Fact]
    public void AChangeWhoseRoutineWasStoppedIsOverAndTheNextOneIsAccepted()
    {
        Load(Config.SCENE_TASKS_PATH, manual: true);
        world.Step();
        world.In(() => world.Scenes.StopAllRoutines());
        // The routine was stopped before it could finish, so IsLoad must not depend on its last
        // step having run; otherwise later loads would be dropped for good.
        Assert.False(world.Scenes.IsLoad);

        Load(Config.SCENE_START_PATH, manual: false);
        Assert.True(world.Scenes.IsLoad);
        // The previous path is the screen last asked for, even though the routine that was loading
        // it was stopped.
        Assert.Equal((Config.SCENE_TASKS_PATH, Config.SCENE_START_PATH), (world.Scenes.PrevScenePath, world.Scenes.CurrScenePath));
    }

    [Fact]
    public void AManualScreenKeepsTheCurtainClosedAfterTheRoutineHasEnded()
    {
        var curtain = world.Curtain;
        world.In(() => world.Game.SceneManager.Register("Scenes/Slow", _ => { }));
        Load("Scenes/Slow", manual: true);
        world.StepUntil(() => !world.Scenes.IsLoad);
        // The registered screen builds nothing and so does not open the curtain. A second's worth
        // of extra frames shows that the end of the routine does not open it either; only the
        // OutAnimation call below does.
        world.Step(60);
        Assert.True(curtain.GameObject.ActiveSelf);
        Assert.False(curtain.IsAnimation());
        Assert.True(curtain.gearsObject!.ActiveSelf);
        world.In(() => curtain.OutAnimation());
        world.StepUntil(() => !curtain.GameObject.ActiveSelf);
    }

    [Fact]
    public void ThePictureListOpensTheCurtainItselfOnceBuilt()
    {
        Load(Config.SCENE_TASKS_PATH, manual: true);
        // The load is manual and the test does not call OutAnimation, so the wait can end only if
        // the picture list opens the curtain itself.
        world.StepUntil(() => !world.Scenes.IsLoad && !world.Curtain.GameObject.ActiveSelf);
    }

    [Fact]
    public void SubscribersAreDroppedWhenTheNextChangeClosesTheCurtainEvenIfItNeverOpened()
    {
        var calls = 0;
        world.In(() => world.Game.SceneManager.Register("Scenes/Slow", _ => { }));
        Load("Scenes/Slow", manual: true);
        world.StepUntil(() => !world.Scenes.IsLoad);
        // Added while the curtain is closed and waiting. The next change closes it again without
        // an opening in between, which must discard this handler, so the opening that follows does
        // not count.
        world.Curtain.onEndHideAnimation += () => calls++;
        Load(Config.SCENE_START_PATH, manual: false);
        world.StepUntil(() => !world.Scenes.IsLoad && !world.Curtain.GameObject.ActiveSelf);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void OpeningAnOpenCurtainPlaysTheOpeningAndRaisesTheEventOnce()
    {
        var calls = 0;
        world.Curtain.onEndHideAnimation += () => calls++;
        world.In(() => world.Curtain.OutAnimation());
        Assert.True(world.Curtain.GameObject.ActiveSelf);
        world.StepUntil(() => !world.Curtain.GameObject.ActiveSelf);
        // The second opening plays as well, but the handler was dropped after the first one raised
        // the event, so the count stays at 1.
        world.In(() => world.Curtain.OutAnimation());
        world.StepUntil(() => !world.Curtain.GameObject.ActiveSelf);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void WithoutAPreviousScreenTheCurtainStaysOpenButTheWindowsAreClearedAndItStillOpens()
    {
        var message = world.Window<MessageWindow>();
        world.In(() => message.Show(false));
        world.Step();
        world.In(() =>
        {
            // With no current path the next change has no previous screen to leave, so there is
            // nothing for the curtain to cover while it loads.
            world.Scenes.CurrScenePath = "";
            world.Game.SceneManager.Register("Scenes/Other", _ => { });
        });
        Load("Scenes/Other", manual: false);
        Assert.False(world.Curtain.GameObject.ActiveSelf);
        Assert.Equal(0, world.Windows.GetCountTurnWindow());
        Assert.False(message.IsShow());
        // FrameWorld counts 300 frames as five seconds, so 59 frames are just under one second.
        // The change must still be running then, with the curtain becoming active only afterwards,
        // for its opening.
        world.Step(59);
        Assert.True(world.Scenes.IsLoad);
        world.StepUntil(() => world.Curtain.GameObject.ActiveSelf);
        Assert.True(world.Curtain.IsAnimation());
        // The start screen stays loaded, because no previous path named it for unloading.
        Assert.NotNull(world.Game.SceneManager.GetScene(Config.SCENE_START_PATH));
    }

    [Fact]
    public void ClearTurnWindowsSkipsTheUnloadedScreensWindowsReleasesCapturesAndDropsButtonHandlers()
    {
        // A screen's own window open over the shared message window, both in the start screen's queue.
        var rate = world.In(() =>
        {
            var scene = world.Game.SceneManager.GetScene(Config.SCENE_START_PATH)!;
            return TasksSceneBuilder.Rate(new UiBuilder(scene));
        });
        world.Step();
        var manager = world.Windows;
        var message = world.Window<MessageWindow>();
        var okCalls = 0;
        message.onClickOkButton += () => okCalls++;
        world.In(() => message.Show("a", "b", false));
        world.Step();
        world.In(() => { manager.AddTurnWindow(rate); rate.GameObject.SetActive(true); });
        // The capture is fetched now because the window gives up its reference when it is cleared.
        // The test needs the object itself to see that it was destroyed and not merely forgotten.
        var capture = message.CapturedBackground!;

        Load(Config.SCENE_TASKS_PATH, manual: false);
        world.StepUntil(() => !world.Scenes.IsLoad);
        Assert.True(rate.IsDestroyed);
        Assert.Empty(manager.TurnWindows);
        Assert.False(message.IsShow());
        Assert.True(capture.IsDestroyed);
        Assert.Null(message.CapturedBackground);
        world.In(() => message.OnClickOkButton());
        Assert.Equal(0, okCalls);
        // The new screen comes with a window manager of its own, while the shared message window
        // survives the change. That is why its click handlers must be dropped: one left by the old
        // screen would still run.
        Assert.NotSame(manager, world.Windows);
        Assert.Same(message, world.Window<MessageWindow>());
    }

    [Fact]
    public void TheCurtainIsOverEverythingTakesTheTapsAndKeepsTheScreenUnsettled()
    {
        var centre = new System.Numerics.Vector2(512, 384);
        var message = world.Window<MessageWindow>();
        world.In(() => message.Show(false));
        world.Step();
        // An open window that has finished showing does not count as busy, so the busy state seen
        // later comes from the curtain.
        Assert.False(world.In(() => world.Scenes.IsBusy() || world.Windows.IsBusy()));
        world.In(() => message.Hide(false));

        world.In(() => world.Curtain.InAnimation());
        Assert.True(world.In(() => world.Scenes.IsBusy()));
        world.StepUntil(() => !world.Curtain.IsAnimation());
        Assert.Equal(Layers.OVERLAY, world.Curtain.GameObject.Layer);
        var hit = world.In(() => world.Game.Interface.HitTest(centre));
        // The hit lands on a direct child of the curtain, so a tap at the centre does not reach
        // the screen below. The controller stays busy although the animation is over: a closed
        // curtain counts, not just a moving one.
        Assert.Same(world.Curtain.GameObject, hit?.Parent);
        Assert.True(world.In(() => world.Scenes.IsBusy()));
    }

    [Fact]
    public void QuittingTheApplicationLetsTheScreensSaveFirst()
    {
        var saved = 0;
        world.Scenes.Quitting += () => saved++;
        world.In(() => world.Scenes.Quit());
        world.In(() => world.Game.Application.Quit());
        // Two quits were asked for, one through the controller and one through the application,
        // yet the screens may be told to save only once.
        Assert.Equal(1, saved);
        Assert.True(world.Game.Application.IsQuitRequested);
    }
}
