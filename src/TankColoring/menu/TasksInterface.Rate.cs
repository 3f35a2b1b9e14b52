using System.Collections;
using Platform.Core;
using Platform.Storage;
using TankColoring.Localization;
using TankColoring.Shared;
using TankColoring.Windows;

namespace TankColoring.Menu;

public sealed partial class TasksInterface
{
    public const int RATE_EVERY = 5;
    public const int FIVE_STARS = 5;

    /// <summary>After the curtain has opened: the rate window on every fifth return from the paint screen, until rated.</summary>
    public void AfterStart()
    {
        var count = Statistics.ShowTasksCount;
        if (count <= 0 || SceneController.Instance?.PrevScenePath != Config.SCENE_PAINT_PATH)
            return;
        if (Player.RateApp != 0 || count % RATE_EVERY != 0 || rateWindow == null)
            return;
        StartRoutine(ShowRateAfterTheMedals(rateWindow));
    }

    // A window over the list would freeze a medal's greeting and its burst behind it: they come first.
    private IEnumerator ShowRateAfterTheMedals(RateWindow window)
    {
        if (uiTasks.Values.Any(task => task.uiMedal is { IsAnimating: true }))
        {
            while (uiTasks.Values.Any(task => task.uiMedal is { IsAnimating: true }))
                yield return null;
            yield return Wait.Seconds(StarParticle.LIFETIME);
        }
        window.onClickOkButton += OnRateOk;
        window.onClickCloseButton += OnRateClose;
        window.Show(true);
    }

    private void OnRateOk()
    {
        if (rateWindow == null)
            return;
        var stars = rateWindow.Stars;
        if (stars >= FIVE_STARS)
        {
            // The store page leaves the book: a grown-up answers first, over the rate window, which closes after.
            var rate = rateWindow;
            if (ParentalGate.Open(Game, Config.STORE_APP_URL) is { } gate)
                gate.onEndHideAnimation += () => rate.Hide(true);
            else
                rate.Hide(true);
        }
        else if (WindowManager.Instance?.GetWindow<MessageWindow>() is { } message)
        {
            var rate = rateWindow;
            message.onClickOkButton += () => message.Hide(true);
            message.onEndHideAnimation += () => rate.Hide(true);
            var texts = LocalizationManager.Instance;
            message.Show(texts.GetText("MW_THANKS"), texts.GetText("MW_VERY_IMPORTANT"), true);
        }
        Player.RateApp = stars;
        Game.Preferences.FlushInBackground();
    }

    private void OnRateClose() => rateWindow?.Hide(true);
}
