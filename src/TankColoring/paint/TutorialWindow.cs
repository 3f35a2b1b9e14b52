using Platform.UI;
using TankColoring.Audio;
using TankColoring.Windows;

namespace TankColoring.Paint;

/// <summary>One message of the tutorial and a next button.</summary>
public sealed class TutorialWindow : Window
{
    public event Action? onClickNextButton;

    public Text? messageText;
    public Button? nextButton;

    public void Show(string messageText, bool animation)
    {
        Show(animation);
        nextButton?.GameObject.SetActive(true);
        if (this.messageText != null)
            this.messageText.Content = messageText;
    }

    public override void Hide(bool animation)
    {
        base.Hide(animation);
        ClearButtonHandlers();
    }

    protected internal override void ClearButtonHandlers() => onClickNextButton = null;

    public void OnClickNextButton()
    {
        AudioManager.Instance.PlaySound(Sounds.CLICK);
        onClickNextButton?.Invoke();
    }
}
