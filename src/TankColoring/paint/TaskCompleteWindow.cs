using Platform.Core;
using TankColoring.Audio;
using TankColoring.Windows;

namespace TankColoring.Paint;

/// <summary>
/// Celebrates a finished picture: the music pauses, and once the window has popped open a fanfare
/// plays and stars burst. Menu goes back to the picture list; continue stays on the picture.
/// </summary>
public sealed class TaskCompleteWindow : Window
{
    public const string FANFARE = "Sounds/TaskComplete";

    public event Action? onClickMenuButton { add => Subscribe(nameof(onClickMenuButton), value); remove => Unsubscribe(nameof(onClickMenuButton), value); }
    public event Action? onClickContinueButton { add => Subscribe(nameof(onClickContinueButton), value); remove => Unsubscribe(nameof(onClickContinueButton), value); }

    public GameObject? particleEffect;

    public override void Show(bool animation)
    {
        base.Show(animation);
        AudioManager.Instance.PauseMusic(true);
    }

    public override void OnEndShowAnimation()
    {
        base.OnEndShowAnimation();
        AudioManager.Instance.PlaySound(FANFARE);
        particleEffect?.SetActive(true);
    }

    public override void Hide(bool animation)
    {
        base.Hide(animation);
        AudioManager.Instance.PauseMusic(false);
    }

    public void OnClickMenuButton() => ClickAndRaise(nameof(onClickMenuButton));

    public void OnClickContinueButton() => ClickAndRaise(nameof(onClickContinueButton));
}
