using System.Collections;
using Platform.Core;
using TankColoring.Localization;

namespace TankColoring.Paint;

/// <summary>
/// The first-time guide: three messages one after another, each shown by the hand of
/// <see cref="tutorialDemo"/> while its caption is up, then a pointer to tap, which opens the
/// palette chooser through <see cref="onClickTutorialButton"/>.
/// </summary>
public sealed class TutorialController : Component
{
    public static readonly string[] MESSAGE_KEYS = ["TW_TEXT1", "TW_TEXT2", "TW_TEXT3"];

    public event Action? onClickTutorialButton;

    public GameObject? tutorialPointer;
    public TutorialWindow? tutorialWindow;
    public TutorialDemo? tutorialDemo;

    private Routine? messagesRoutine;

    /// <summary>True from <see cref="StartTutorial"/> until the pointer is shown.</summary>
    public bool IsRunning => messagesRoutine is { IsRunning: true };

    /// <summary>The pointer begins hidden.</summary>
    protected override void Start() => tutorialPointer?.SetActive(false);

    /// <summary>Starts the messages; a run still going is started over.</summary>
    public void StartTutorial()
    {
        StopRoutine(messagesRoutine);
        tutorialDemo?.Finish();
        messagesRoutine = StartRoutine(ShowMessages());
    }

    public void ShowPointer() => tutorialPointer?.SetActive(true);

    public void EndTutorial()
    {
        tutorialPointer?.SetActive(false);
        onClickTutorialButton = null;
    }

    public void OnClickTutorialButton()
    {
        onClickTutorialButton?.Invoke();
        EndTutorial();
    }

    private IEnumerator ShowMessages()
    {
        yield return Wait.EndOfFrame;
        if (tutorialWindow == null)
            yield break;
        for (var step = 0; step < MESSAGE_KEYS.Length; step++)
        {
            // The step's demonstration is taken back as soon as the next button is pressed.
            tutorialWindow.onClickNextButton += () =>
            {
                tutorialDemo?.Stop();
                tutorialWindow.Hide(true);
            };
            tutorialWindow.Show(LocalizationManager.Instance.GetText(MESSAGE_KEYS[step]), true);
            tutorialDemo?.Play(step);
            while (tutorialWindow.IsShow())
                yield return null;
            tutorialDemo?.Stop();
        }
        tutorialDemo?.Finish();
        ShowPointer();
    }
}
