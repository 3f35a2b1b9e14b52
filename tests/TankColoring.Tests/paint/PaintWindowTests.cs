/*
 * Drives the palette chooser, the description window and the tutorial inside a headless game, then
 * checks both what the windows show and what the game holds. Most tests open a PaintSceneWorld,
 * call the game's handlers through In, and let frames pass with Settle or StepUntil, because
 * windows open and close over several frames. Asserting before such a wait would see a
 * half-finished state, and a few tests do so on purpose. The first-visit test enters behind the
 * curtain with the tutorial flag untouched, while the others clear it first.
 */
using System.Numerics;
using TankColoring.Catalogue;
using TankColoring.Engine;
using TankColoring.Localization;
using TankColoring.Paint;
using TankColoring.Shared;
using TankColoring.Tests.App;
using TankColoring.Tests.Engine;

namespace TankColoring.Tests.Paint;

public sealed class PaintWindowTests
{
    /// <summary>
    /// The flag is cleared before the scene loads, so the first-visit tutorial does not open over
    /// the window under test.
    /// </summary>
    private static PaintSceneWorld Loaded(string id = "IS7")
    {
        var world = new PaintSceneWorld(id, beforeStart: _ => Player.IsShowTutorial = false);
        world.WaitLoaded();
        return world;
    }

    /// <summary>
    /// Gives the index of the first marked button, or -1 when none is marked. A second mark further
    /// on would go unnoticed.
    /// </summary>
    private static int Marked(PaletteWindow window) => Array.FindIndex(window.uiPaletteButtons, b => b.Select);

    [Fact]
    public void TheChooserMarksThePicturesOwnPaletteThenTheChosenOneAndLaysItOnTheWheel()
    {
        using var world = Loaded();
        var window = world.Window<PaletteWindow>();
        world.In(() => world.Interface.ShowPaletteWindow());
        world.Settle();
        // Button 0 stands for the picture's own palette, which is the one in use until another is
        // chosen.
        Assert.Equal(0, Marked(window));
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7", "8", "9"], window.uiPaletteButtons.Select(b => b.idText!.Content));
        // The first button hides its number while the picture's own palette is in use, and shows
        // it again below once another has been chosen.
        Assert.False(window.uiPaletteButtons[0].idText!.GameObject.ActiveSelf);
        Assert.Equal("Rainbow", window.uiPaletteButtons[1].nameText!.Content);

        world.In(() => window.uiPaletteButtons[5].OnClickButton());
        world.Settle();
        Assert.False(world.In(() => window.IsShow()));
        world.In(() =>
        {
            // Button 0 is the picture's own palette, so the buttons run one ahead of the list:
            // button 5, labelled 6, is Palittes[4]. The statistics count it under the label, "6".
            var six = PaletteManager.Instance.Palittes[4];
            Assert.Same(six, PaletteManager.Instance.CurrPalette);
            Assert.Same(six, world.Wheel.Palette);
            Assert.Equal(six.Colors[0], world.Paint.CurrColor);
            Assert.Equal(1, Statistics.GetPaletteSelectedCount("6"));
        });

        world.In(() => world.Interface.ShowPaletteWindow());
        world.Settle();
        Assert.Equal(5, Marked(window));
        Assert.True(window.uiPaletteButtons[0].idText!.GameObject.ActiveSelf);
        Assert.Equal("1", window.uiPaletteButtons[0].idText!.Content);

        // Back closes and changes nothing; the next opening has fresh handlers, so a choice counts once.
        world.In(() => window.OnClickBackButton());
        world.Settle();
        Assert.Same(PaletteManager.Instance.Palittes[4], world.In(() => world.Wheel.Palette));
        world.In(() => world.Interface.ShowPaletteWindow());
        world.Settle();
        world.In(() => window.uiPaletteButtons[5].OnClickButton());
        // One count comes from the first choice and one from this. A handler left over from an
        // earlier opening would make it more than 2.
        Assert.Equal(2, world.In(() => Statistics.GetPaletteSelectedCount("6")));
    }

    [Fact]
    public void APaletteNameWithoutTextShowsItsKey()
    {
        using var app = new AppWorld();
        using (app.Game.Enter())
        {
            var button = new Platform.Core.GameObject("Button").AddComponent<UiPaletteButton>();
            // Only the name text is wired up, so SetPalette has to work here on a button without a
            // number text.
            button.nameText = new Platform.Core.GameObject("Name").AddComponent<Platform.UI.Text>();
            button.SetPalette(new Palette("4", "PL_MISSING", new Platform.Graphics.Rgba32[8]));
            Assert.Equal("PL_MISSING", button.nameText.Content);
        }
    }

    /// <summary>
    /// The flags lie flat, two to a page: page p uses entries 2p and 2p + 1. For T18_LTraktor page
    /// 0 has only the next arrow (false, true) and page 1 only the previous one (true, false).
    /// </summary>
    public static TheoryData<string, int, bool[]> Pages => new()
    {
        // picture, pages, (previous shown, next shown) on each page in turn
        { "T18_LTraktor", 2, [false, true, true, false] },
        { "IS7", 1, [false, false] },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void TheDescriptionShowsItsPagesWithArrowsOnlyWhereThereIsAPageToGoTo(string id, int pages, bool[] arrows)
    {
        using var world = Loaded(id);
        var window = world.Window<DescriptionWindow>();
        for (var opening = 0; opening < 2; opening++)
        {
            world.In(() => world.Interface.OnClickDescriptionButton());
            world.Settle();
            // The window must show the very texture the paint controller hands out, not an equal
            // copy.
            Assert.Same(world.Paint.GetExampleImage(), window.rawImage!.Texture);
            for (var page = 0; page < pages; page++)
            {
                Assert.Equal(page, window.currPageIndex);
                Assert.Equal(world.In(() => PictureManager.Instance.CurrPicture.Descriptions[page]), window.text!.Content);
                Assert.Equal((arrows[2 * page], arrows[2 * page + 1]), (window.prevButton!.GameObject.ActiveSelf, window.nextButton!.GameObject.ActiveSelf));
                // Next is clicked only while a page follows, so the window is closed on its last
                // page. That is what gives the second opening something to reset.
                if (page + 1 < pages)
                    world.In(() => window.OnClickNextButton());
            }
            // Reopening after the last page starts at page 0 again.
            world.In(() => window.OnClickCloseButton());
            world.Settle();
            Assert.False(world.In(() => window.IsShow()));
        }
    }

    [Fact]
    public void TheTutorialShowsItsMessagesOneAfterAnotherThenAPointerThatOpensTheChooserOnce()
    {
        using var world = Loaded();
        var tutorial = world.Tutorial;
        var window = tutorial.tutorialWindow!;
        var chooser = world.Window<PaletteWindow>();
        // Started from the settings panel, which folds away.
        world.In(() => world.Interface.OnClickSettingsButton());
        // Gives the settings panel time to unfold before its tutorial button is used.
        world.Step(30);
        world.In(() => world.Interface.OnClickTutorialButton());
        world.StepUntil(() => !world.Interface.uiSettings!.IsShow());
        foreach (var key in TutorialController.MESSAGE_KEYS)
        {
            // The window must be fully open before Next is clicked, so that each message is read
            // and dismissed in its resting state.
            world.StepUntil(() => window.IsShow() && !window.IsAnimating && !window.IsCapturing);
            Assert.Equal(world.In(() => LocalizationManager.Instance.GetText(key)), window.messageText!.Content);
            world.In(() => window.OnClickNextButton());
            // The next message waits until this one has finished hiding.
            world.Step();
            Assert.Equal(world.In(() => LocalizationManager.Instance.GetText(key)), window.messageText.Content);
        }
        world.StepUntil(() => tutorial.tutorialPointer!.ActiveSelf);
        // The pointer only invites a tap, so its appearance alone must not open the chooser.
        Assert.False(world.In(() => chooser.IsShow()));

        world.In(() => tutorial.OnClickTutorialButton());
        Assert.True(world.In(() => chooser.IsShow()));
        Assert.False(tutorial.tutorialPointer!.ActiveSelf);
        world.Settle();
        world.In(() => chooser.OnClickBackButton());
        world.Settle();
        // No stale subscriber: a second tap on a pointer shown by hand opens nothing.
        world.In(() =>
        {
            tutorial.ShowPointer();
            tutorial.OnClickTutorialButton();
        });
        Assert.False(world.In(() => chooser.IsShow()));
    }

    /// <summary>
    /// Snapshots the canvas, history, view and wheel colour, walks through the three demonstration
    /// steps, and compares all of them afterwards. The picture's file is read during the fill and
    /// again after leaving the screen, since a demonstration fill could leak into either save.
    /// </summary>
    [Fact]
    public void TheFirstVisitShowsEveryStepByHandAndLeavesThePictureItsHistoryAndItsFileAsTheyWere()
    {
        using var world = new PaintSceneWorld("IS7", viaCurtain: true);
        var tutorial = world.Tutorial;
        var window = tutorial.tutorialWindow!;
        var demo = tutorial.tutorialDemo!;
        var paint = world.Paint;
        world.Settle();
        Assert.True(world.In(() => window.IsShow()));
        // The flag is already cleared while the first message is still up, which is why the later
        // reopening shows no tutorial.
        Assert.False(world.In(() => Player.IsShowTutorial));
        // ToArray takes a copy. Holding the buffer itself would compare it with itself later and
        // hide any painting done in place.
        var canvas = world.In(() => paint.canvasPixelsBuffer[paint.indexCanvas].ToArray());
        var history = world.In(() => (paint.canvasPixelsBuffer.Count, paint.indexCanvas));
        var view = world.In(() => (paint.SheetScale, paint.SheetPosition));
        var colour = world.In(() => world.Wheel.CurrColorIndex);
        // The pixel found here is the one watched in the saved file, and the check below confirms
        // that it really lies in the returned area.
        var (area, pixel) = world.In(() => TutorialDemo.DemoArea(paint))!.Value;
        var shown = world.In(() => paint.AreaAt(pixel.X, pixel.Y));
        Assert.Equal(area, shown);

        // The wheel: the hand turns it to another colour.
        world.StepUntil(() => demo.Step == TutorialDemo.STEP_WHEEL && world.Wheel.CurrColorIndex != colour);
        NextStep();

        // The picture: a tap fills the area on the overlay only, then a scroll zooms in. A save meanwhile holds no fill.
        world.StepUntil(() => demo.Step == TutorialDemo.STEP_SHEET && paint.IsPreviewing);
        // Saving while the preview is up is the risky moment. Alpha 0 at the watched pixel means
        // the file holds no fill there.
        world.In(() => world.Controller.SaveProgress());
        Assert.Equal(0, SavedAlpha());
        world.StepUntil(() => paint.SheetScale > view.SheetScale * 1.3f);
        // The preview outlasts the zoom. Only leaving the step removes it, and the same move puts
        // the sheet's scale and position back exactly.
        Assert.True(world.In(() => paint.IsPreviewing));
        NextStep();
        Assert.False(world.In(() => paint.IsPreviewing));
        Assert.Equal(view, world.In(() => (paint.SheetScale, paint.SheetPosition)));

        // The wheel's centre: the hand's fingertip goes there.
        world.StepUntil(() => demo.Step == TutorialDemo.STEP_CENTRE && Vector2.Distance(HandTip(), world.ScreenOf(world.Wheel.wheelTransform!.Position)) < 2f);
        NextStep();
        world.StepUntil(() => tutorial.tutorialPointer!.ActiveSelf);
        // The wheel may still be turning back when the pointer appears, so the colour index is
        // compared only once it is at rest.
        world.StepUntil(() => world.Wheel.CurrState == WheelController.State.Normal);

        Assert.Equal(colour, world.In(() => world.Wheel.CurrColorIndex));
        Assert.True(world.In(() => paint.canvasPixelsBuffer[paint.indexCanvas].AsSpan().SequenceEqual(canvas)));
        Assert.Equal(history, world.In(() => (paint.canvasPixelsBuffer.Count, paint.indexCanvas)));
        Assert.False(world.In(() => paint.IsUndoAccess() || paint.IsRedoAccess()));
        Assert.True(world.In(() => paint.IsInputAccess));
        Assert.False(world.In(() => demo.hand!.GameObject.ActiveSelf));

        // Leaving through the menu and opening the picture again checks the file written by then,
        // and that neither the tutorial nor its hand comes back.
        world.In(() => world.Controller.BackMenu());
        world.StepUntil(() => world.Scenes.CurrScenePath == Config.SCENE_TASKS_PATH && !world.Scenes.IsBusy());
        Assert.Equal(0, SavedAlpha());
        world.OpenAgain();
        world.Settle();
        Assert.False(world.In(() => world.Tutorial.tutorialWindow!.IsShow()));
        Assert.False(world.In(() => world.Tutorial.IsRunning));
        Assert.False(world.In(() => world.Tutorial.tutorialDemo!.hand!.GameObject.ActiveSelf));

        // Returns as soon as the message starts to hide, not when it is gone, so the assertions
        // after it see the state right at the change of step.
        void NextStep()
        {
            world.In(() => window.OnClickNextButton());
            world.StepUntil(() => !window.IsShow() || window.IsAnimating);
        }

        // Decodes the file afresh on each call, so it reflects the latest save.
        int SavedAlpha() => PaintWorld.Decode(world.SavedPath("IS7")).GetPixels()[pixel.X + pixel.Y * PaintController.CANVAS_SIZE_WIDHT].A;

        // FINGERTIP is a fraction of the hand's rectangle: 0.25 across a hand 80 pixels wide would
        // be 20 pixels from its left edge.
        Vector2 HandTip() => world.In(() =>
        {
            var rect = Platform.UI.RectTransform.Of(demo.hand!.GameObject).GetScreenRect(CameraController.currCamera!);
            return new Vector2(rect.X + rect.Width * TutorialDemo.FINGERTIP.X, rect.Y + rect.Height * TutorialDemo.FINGERTIP.Y);
        });
    }
}
