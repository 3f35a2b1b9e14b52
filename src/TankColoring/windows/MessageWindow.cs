using Platform.UI;
using TankColoring.Audio;

namespace TankColoring.Windows;

/// <summary>
/// The general dialog: a title, a message and one button or two. A cancel handler present at
/// <see cref="Show(string, string, bool)"/> gives two buttons; the handlers close the window themselves.
/// </summary>
public sealed class MessageWindow : Window
{
    public event Action? onClickCancelButton;
    public event Action? onClickOkButton;

    public Text? titleText;
    public Text? messageText;
    public Button? leftButton;
    public Button? rightButton;
    public Button? centerButton;

    /// <summary>Opens the window (if not open) with these texts and the layout the handlers ask for.</summary>
    public void Show(string titleText, string messageText, bool animation)
    {
        Show(animation);
        var twoButtons = onClickCancelButton != null;
        leftButton?.GameObject.SetActive(twoButtons);
        rightButton?.GameObject.SetActive(twoButtons);
        centerButton?.GameObject.SetActive(!twoButtons);
        if (this.titleText != null)
            this.titleText.Content = titleText;
        if (this.messageText != null)
            this.messageText.Content = messageText;
    }

    /// <summary>Closes the window and forgets every button handler.</summary>
    public override void Hide(bool animation)
    {
        base.Hide(animation);
        ClearButtonHandlers();
    }

    protected internal override void ClearButtonHandlers()
    {
        onClickCancelButton = null;
        onClickOkButton = null;
    }

    public void OnClickOkButton()
    {
        AudioManager.Instance.PlaySound(Sounds.CLICK);
        onClickOkButton?.Invoke();
    }

    public void OnClickCancelButton()
    {
        AudioManager.Instance.PlaySound(Sounds.CLICK);
        onClickCancelButton?.Invoke();
    }
}
