using TankColoring.App;
using TankColoring.Catalogue;
using TankColoring.Localization;
using TankColoring.Paint;
using TankColoring.Tests.App;

namespace TankColoring.Tests.Paint;

public sealed class PaintWindowTests
{
    private static PaintSceneWorld Loaded(string id = "IS7")
    {
        var world = new PaintSceneWorld(id, beforeStart: _ => Player.IsShowTutorial = false);
        world.WaitLoaded();
        return world;
    }

    private static int Marked(PaletteWindow window) => Array.FindIndex(window.uiPaletteButtons, b => b.Select);

    [Fact]
    public void TheChooserMarksThePicturesOwnPaletteThenTheChosenOneAndLaysItOnTheWheel()
    {
        using var world = Loaded();
        var window = world.Window<PaletteWindow>();
        world.In(() => world.Interface.ShowPaletteWindow());
        world.Settle();
        Assert.Equal(0, Marked(window));
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7", "8", "9"], window.uiPaletteButtons.Select(b => b.idText!.Content));
        Assert.False(window.uiPaletteButtons[0].idText!.GameObject.ActiveSelf);
        Assert.Equal("Rainbow", window.uiPaletteButtons[1].nameText!.Content);

        world.In(() => window.uiPaletteButtons[5].OnClickButton());
        world.Settle();
        Assert.False(world.In(() => window.IsShow()));
        world.In(() =>
        {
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
        Assert.Equal(2, world.In(() => Statistics.GetPaletteSelectedCount("6")));
    }

    [Fact]
    public void APaletteNameWithoutTextShowsItsKey()
    {
        using var app = new AppWorld();
        using (app.Game.Enter())
        {
            var button = new Platform.Core.GameObject("Button").AddComponent<UiPaletteButton>();
            button.nameText = new Platform.Core.GameObject("Name").AddComponent<Platform.UI.Text>();
            button.SetPalette(new Palette("4", "PL_MISSING", new Platform.Graphics.Rgba32[8]));
            Assert.Equal("PL_MISSING", button.nameText.Content);
        }
    }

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
            Assert.Same(world.Paint.GetExampleImage(), window.rawImage!.Texture);
            for (var page = 0; page < pages; page++)
            {
                Assert.Equal(page, window.currPageIndex);
                Assert.Equal(world.In(() => PictureManager.Instance.CurrPicture.Descriptions[page]), window.text!.Content);
                Assert.Equal((arrows[2 * page], arrows[2 * page + 1]), (window.prevButton!.GameObject.ActiveSelf, window.nextButton!.GameObject.ActiveSelf));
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
        world.In(() => world.Interface.OnClickTutorialButton());
        foreach (var key in TutorialController.MESSAGE_KEYS)
        {
            world.StepUntil(() => window.IsShow() && !window.IsAnimating && !window.IsCapturing);
            Assert.Equal(world.In(() => LocalizationManager.Instance.GetText(key)), window.messageText!.Content);
            world.In(() => window.OnClickNextButton());
            // The next message waits until this one has finished hiding.
            world.Step();
            Assert.Equal(world.In(() => LocalizationManager.Instance.GetText(key)), window.messageText.Content);
        }
        world.StepUntil(() => tutorial.tutorialPointer!.ActiveSelf);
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

    [Fact]
    public void TheTutorialStartsByItselfAfterTheCurtainOnTheFirstVisitOnly()
    {
        using var world = new PaintSceneWorld("IS7", viaCurtain: true);
        var window = world.Tutorial.tutorialWindow!;
        world.Settle();
        Assert.True(world.In(() => window.IsShow()));
        Assert.False(world.In(() => Player.IsShowTutorial));

        world.In(() => world.Controller.BackMenu());
        world.StepUntil(() => world.Scenes.CurrScenePath == Config.SCENE_TASKS_PATH && !world.Scenes.IsBusy());
        world.OpenAgain();
        world.Settle();
        Assert.False(world.In(() => world.Tutorial.tutorialWindow!.IsShow()));
        Assert.False(world.In(() => world.Tutorial.IsRunning));
    }
}
