/*
 * Checks one rule over many window kinds: hiding a window drops its button handlers at once, and
 * whoever opens it next hears only their own. A table holds, for each kind, how to subscribe to
 * its button events and how to press the buttons that raise them. The single theory looks a kind
 * up by name, builds the world that contains it, then goes through show, press, animated hide and
 * a second show, comparing two counters.
 */
using TankColoring.Menu;
using TankColoring.Paint;
using TankColoring.Shared;
using TankColoring.Tests.App;
using TankColoring.Tests.Paint;
using TankColoring.Windows;

namespace TankColoring.Tests.Windows;

public sealed class ButtonHandlerTests
{
    // Every button event of a window kind, and a press of every button that raises one.
    private sealed record Kind(bool OnPaintScreen, Action<Window, Action> Subscribe, Action<Window> Press);

    /// <summary>
    /// Keys are type names, used again to find the window in the scene. Events that carry an
    /// argument are wrapped, as with onResult, so that one parameterless counter serves all kinds.
    /// </summary>
    private static readonly Dictionary<string, Kind> Kinds = new()
    {
        [nameof(MessageWindow)] = new(false,
            (w, h) => { var m = (MessageWindow)w; m.onClickOkButton += h; m.onClickCancelButton += h; },
            w => { var m = (MessageWindow)w; m.OnClickOkButton(); m.OnClickCancelButton(); }),
        [nameof(ParentalControlWindow)] = new(false,
            (w, h) => { var g = (ParentalControlWindow)w; g.onClickCloseButton += h; g.onResult += _ => h(); },
            w => { var g = (ParentalControlWindow)w; g.OnClickCloseButton(); g.OnClickAnswerButton(0); }),
        [nameof(RateWindow)] = new(false,
            (w, h) => { var r = (RateWindow)w; r.onClickOkButton += h; r.onClickCloseButton += h; },
            w => { var r = (RateWindow)w; r.OnClickOkButton(); r.OnClickCloseButton(); }),
        [nameof(InfoWindow)] = new(false,
            (w, h) => ((InfoWindow)w).onClickCloseButton += h,
            w => ((InfoWindow)w).OnClickCloseButton()),
        [nameof(PrivacyPolicyWindow)] = new(false,
            (w, h) => { var p = (PrivacyPolicyWindow)w; p.onClickOkButton += h; p.onClickPrivacyPolicyButton += h; },
            w => { var p = (PrivacyPolicyWindow)w; p.OnClickOkButton(); p.OnClickPrivacyPolicyButton(); }),
        [nameof(PaletteWindow)] = new(true,
            (w, h) => { var p = (PaletteWindow)w; p.onClickBackButton += h; p.onChangePalette += h; },
            w => { var p = (PaletteWindow)w; p.OnClickBackButton(); p.uiPaletteButtons[1].OnClickButton(); }),
        [nameof(TutorialWindow)] = new(true,
            (w, h) => ((TutorialWindow)w).onClickNextButton += h,
            w => ((TutorialWindow)w).OnClickNextButton()),
        [nameof(TaskCompleteWindow)] = new(true,
            (w, h) => { var t = (TaskCompleteWindow)w; t.onClickMenuButton += h; t.onClickContinueButton += h; },
            w => { var t = (TaskCompleteWindow)w; t.OnClickMenuButton(); t.OnClickContinueButton(); }),
        [nameof(DescriptionWindow)] = new(true,
            (w, h) => ((DescriptionWindow)w).onClickCloseButton += h,
            w => ((DescriptionWindow)w).OnClickCloseButton()),
    };

    /// <summary>
    /// The theory takes names because Kind is private and cannot appear in a public member's type.
    /// </summary>
    public static TheoryData<string> Names => new(Kinds.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void AHideDropsEveryButtonHandlerAtOnceAndTheNextOpenerStartsClean(string name)
    {
        var kind = Kinds[name];
        IDisposable world;
        AppWorld app;
        if (kind.OnPaintScreen)
        {
            var paint = PaintSceneWorld.Ready();
            (world, app) = (paint, paint.App);
        }
        else
        {
            var start = new FrameWorld();
            (world, app) = (start, start.App);
            // The rate window has to be built into the start scene before the search below can
            // find it; the frame that follows lets the new objects start.
            app.In(() => TasksSceneBuilder.Rate(new UiBuilder(app.Game.SceneManager.GetScene(Config.SCENE_START_PATH)!)));
            app.Host.Run(1);
        }
        // Disposal is tied to the scope here, so the world is also released when an assertion
        // fails.
        using var _ = world;
        // The window has not been shown yet, so inactive objects must be searched too. Single
        // fails on a missing window as well as on a duplicate.
        var window = app.In(() => app.Game.FindObjectsOfType<Window>(includeInactive: true).Single(w => w.GetType().Name == name));
        var (first, second) = (0, 0);

        kind.Subscribe(window, () => first++);
        app.In(() => window.Show(false));
        app.Host.Run(1);
        app.In(() => kind.Press(window));
        // Kinds raise different numbers of events, so the first round's count becomes the
        // yardstick for the later checks.
        var whileOpen = first;
        Assert.True(whileOpen >= 1, $"{name}: no press reached its handler");

        // Pressed during the hide animation, and again once hidden.
        app.In(() =>
        {
            window.Hide(true);
            kind.Press(window);
        });
        // Sixty frames let the hide animation run out, so the next press meets a window that is
        // fully hidden.
        app.Host.Run(60);
        app.In(() => kind.Press(window));
        Assert.Equal(whileOpen, first);

        kind.Subscribe(window, () => second++);
        app.In(() => window.Show(false));
        app.Host.Run(1);
        app.In(() => kind.Press(window));
        // With two buttons this expects (2, 2): the first opener's count has not moved since the
        // hide, and the second opener gets one full round.
        Assert.Equal((whileOpen, whileOpen), (first, second));
    }
}
