/*
 * Checks when the picture list asks for a rating and what each answer leads to. ReturnWith sets
 * the stored return counter, then goes to the paint screen and back, which adds one, so the window
 * is decided on countBefore + 1. Ratings end up in Player.RateApp, kept under the preference key
 * rate_app, and a stored rating silences the prompt. Window buttons are pressed by calling their
 * handlers inside Frame.In, followed by Settle to let the windows finish moving.
 */
using Platform.Services;
using Platform.Storage;
using TankColoring.Menu;
using TankColoring.Shared;
using TankColoring.Windows;

namespace TankColoring.Tests.Menu;

public sealed class RatePromptTests : IDisposable
{
    private readonly ListWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up at each use, so after another return it is the window of the list now open.
    /// </summary>
    private RateWindow Rate => world.List.rateWindow!;

    /// <summary>
    /// The return itself adds one, so 4 reaches the list as 5. A rateApp of 0 leaves the stored
    /// rating as it is and does not clear it.
    /// </summary>
    private void ReturnWith(int countBefore, int rateApp = 0)
    {
        world.Frame.In(() =>
        {
            Statistics.ShowTasksCount = countBefore;
            if (rateApp != 0)
                Player.RateApp = rateApp;
        });
        world.ReturnFromPaint();
    }

    /// <summary>
    /// The list sees countBefore + 1: 5 and 10 ask, 4 and 6 do not. 0 does not ask either, although
    /// it is a multiple of five, and a stored rating of 2 silences the return that makes 5.
    /// </summary>
    [Theory]
    [InlineData(4, 0, true)]
    [InlineData(9, 0, true)]
    [InlineData(3, 0, false)]
    [InlineData(5, 0, false)]
    [InlineData(-1, 0, false)]
    [InlineData(4, 2, false)]
    public void TheRateWindowOpensOnEveryFifthReturnUntilRated(int countBefore, int rateApp, bool shown)
    {
        ReturnWith(countBefore, rateApp);
        Assert.Equal(shown, Rate.IsShow());
    }

    [Fact]
    public void ANewMedalIsGreetedWithItsBurstBeforeTheRateWindowCoversTheList()
    {
        var picture = world.Pictures[2];
        world.Frame.In(() => picture.IsComplete = true);
        ReturnWith(4);
        var medal = world.List.uiTasks[picture.Id].uiMedal!;
        Assert.True(medal.IsAnimating);
        Assert.False(Rate.IsShow());
        world.Frame.StepUntil(() => !medal.IsAnimating);
        // The window must not open in the very frame the medal ends, as the burst is still to be
        // seen.
        Assert.False(Rate.IsShow());
        world.Frame.StepUntil(() => Rate.IsShow());
        // When the window does open, no particle may be left alive.
        Assert.Empty(world.Frame.In(() => world.Game.FindObjectsOfType<Platform.Particles.ParticleSystem>().Where(p => p.ParticleCount > 0).ToList()));
    }

    [Fact]
    public void ArrivingFromTheStartScreenNeverAsks()
    {
        // OpenList does not count a return, so the counter stays at 5: a fitting number alone must
        // not open the window.
        world.Frame.In(() => Statistics.ShowTasksCount = 5);
        world.OpenList();
        Assert.False(Rate.IsShow());
    }

    [Fact]
    public void FiveStarsAreStoredAndOpenTheStorePageOnlyAfterTheGrownUpsAnswer()
    {
        var opened = Path.Combine(world.DataFolder, "opened.txt");
        var opener = Path.Combine(world.DataFolder, "opener.sh");
        // The script appends its first argument as one line, so the file lists each page opened,
        // in order.
        File.WriteAllText(opener, $"#!/bin/sh\necho \"$1\" >> '{opened}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        world.Frame.In(() =>
        {
            world.Game.Application.Opener = opener;
            world.Game.Application.OpenableFolder = Config.PagesFolder;
        });
        ReturnWith(4);
        var rate = Rate;
        world.Frame.In(() =>
        {
            rate.OnClickStarButton(5);
            rate.OnClickOkButton();
        });
        world.Settle();
        // The rating is stored at once, before the gate has been answered.
        Assert.Equal(5, world.Frame.In(() => Player.RateApp));
        // The store leaves the book: the gate asks first, over the rate window.
        var gate = world.Frame.Window<ParentalControlWindow>();
        Assert.True(gate.IsShow() && rate.IsShow());
        // The next index, wrapped round, is always a wrong one: with four answers and the right
        // one at 3 this gives 0.
        world.Frame.In(() => gate.OnClickAnswerButton((gate.CorrectAnswerIndex + 1) % ParentalControlWindow.ANSWER_MAX));
        world.Settle();
        Assert.False(rate.IsShow() || gate.IsShow());
        world.Frame.Step(30);
        Assert.False(File.Exists(opened));

        // Asked again, a right answer opens the page.
        world.Frame.In(() => world.Game.Preferences.DeleteKey("rate_app"));
        ReturnWith(4);
        world.Frame.In(() =>
        {
            Rate.OnClickStarButton(5);
            Rate.OnClickOkButton();
        });
        world.Settle();
        world.Frame.In(() => gate.OnClickAnswerButton(gate.CorrectAnswerIndex));
        world.Settle();
        Assert.False(Rate.IsShow());
        world.Frame.StepUntil(() => File.Exists(opened));
        // The opener is a separate process. The pause gives a second, unwanted call time to add
        // its line.
        Thread.Sleep(200);
        Assert.Equal([new Uri(Config.STORE_APP_URL).AbsoluteUri], File.ReadAllLines(opened));
        // Rated: the prompt is never shown again.
        ReturnWith(9);
        Assert.False(Rate.IsShow());
    }

    [Fact]
    public void ThreeStarsThankFirstAndTheRateWindowClosesAfterTheMessage()
    {
        ReturnWith(4);
        var rate = Rate;
        world.Frame.In(() =>
        {
            rate.OnClickStarButton(3);
            rate.OnClickOkButton();
        });
        Assert.Equal(3, world.Frame.In(() => Player.RateApp));
        world.Settle();
        var message = world.Frame.Window<MessageWindow>();
        Assert.True(message.IsShow() && rate.IsShow());
        Assert.Equal(("Thank you!", true), (message.titleText!.Content, message.centerButton!.GameObject.ActiveSelf));

        // The back key does nothing while a window is open.
        world.Tap(Platform.Input.Key.Escape);
        Assert.Equal(Config.SCENE_TASKS_PATH, world.Frame.Scenes.CurrScenePath);

        world.Frame.In(() => message.OnClickOkButton());
        world.Frame.StepUntil(() => !message.IsShow());
        // The rate window outlasts the message and closes only in the frames that follow.
        Assert.True(rate.IsShow());
        world.Settle();
        Assert.False(rate.IsShow());
    }

    [Fact]
    public void ClosingStoresNothingAndTheWindowReturnsFiveReturnsLater()
    {
        ReturnWith(4);
        var rate = Rate;
        world.Frame.In(() => rate.OnClickCloseButton());
        world.Settle();
        Assert.False(rate.IsShow());
        Assert.False(world.Frame.In(() => world.Game.Preferences.HasKey("rate_app")));
        // The counter stands at 5 after the first return. These four bring it to 9 without asking,
        // and the one after the loop makes 10.
        for (var i = 0; i < 4; i++)
        {
            world.ReturnFromPaint();
            Assert.False(Rate.IsShow());
        }
        world.ReturnFromPaint();
        Assert.True(Rate.IsShow());
    }
}
