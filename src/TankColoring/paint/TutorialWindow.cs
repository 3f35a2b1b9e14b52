using Platform.UI;
using TankColoring.Windows;

namespace TankColoring.Paint;

/// <summary>One message of the tutorial, for the grown-up beside the hand that shows it, and a next button.</summary>
public sealed class TutorialWindow : Window
{
    public event Action? onClickNextButton { add => Subscribe(nameof(onClickNextButton), value); remove => Unsubscribe(nameof(onClickNextButton), value); }

    public Text? messageText;
    public Button? nextButton;

    public void Show(string messageText, bool animation)
    {
        Show(animation);
        nextButton?.GameObject.SetActive(true);
        if (this.messageText != null)
            this.messageText.Content = messageText;
    }

    /// <summary>The caption rests where the screen's layout put it, not at the middle where windows rest.</summary>
    public override void OnEndShowAnimation()
    {
        base.OnEndShowAnimation();
        if (panelTransform != null)
            RectTransform.Of(panelTransform).MarkDirty();
    }

    public void OnClickNextButton() => ClickAndRaise(nameof(onClickNextButton));
}
