using Platform.Graphics;
using Platform.UI;
using TankColoring.Localization;

namespace TankColoring.Windows;

/// <summary>
/// The general dialog: a title, a message and one button or two. A cancel handler present at
/// <see cref="Show(string, string, bool)"/> gives two buttons; the handlers close the window themselves.
/// A question's answers speak in pictures: the safe one, going on, is the big tick; the OK one is
/// smaller, in a warning colour, and its icon says what it does.
/// </summary>
public sealed class MessageWindow : Window
{
    public event Action? onClickCancelButton { add => Subscribe(nameof(onClickCancelButton), value); remove => Unsubscribe(nameof(onClickCancelButton), value); }
    public event Action? onClickOkButton { add => Subscribe(nameof(onClickOkButton), value); remove => Unsubscribe(nameof(onClickOkButton), value); }

    public Text? titleText;
    public Text? messageText;
    public Button? leftButton;
    public Button? rightButton;
    public Button? centerButton;

    /// <summary>Caption key of the cancel answer: going on as before.</summary>
    public const string KEEP_ON_KEY = "MW_KEEP_ON";

    /// <summary>Caption keys of the OK answer, by <see cref="E_MessageAction"/>.</summary>
    public static readonly string[] OK_KEYS = ["UI_OK", "MW_YES_CLEAR", "MW_YES_LEAVE"];

    /// <summary>Icons of the OK answer of a question, by <see cref="E_MessageAction"/>.</summary>
    public Sprite?[] okSprites = [];

    public Text? okCaption;
    public Text? cancelCaption;
    public Text? centerCaption;

    /// <summary>The action the OK answer of the last <see cref="Show(string, string, bool, E_MessageAction)"/> shows.</summary>
    public E_MessageAction Action { get; private set; }

    /// <summary>Opens the window (if not open) with these texts and the layout the handlers ask for.</summary>
    public void Show(string titleText, string messageText, bool animation) => Show(titleText, messageText, animation, E_MessageAction.Ok);

    /// <summary>As <see cref="Show(string, string, bool)"/>, the OK answer showing what it does.</summary>
    public void Show(string titleText, string messageText, bool animation, E_MessageAction action)
    {
        Show(animation);
        Action = action;
        var texts = LocalizationManager.Instance;
        if (leftButton?.TargetGraphic is Image icon && (int)action < okSprites.Length)
            icon.Sprite = okSprites[(int)action];
        if (okCaption != null)
            okCaption.Content = texts.GetText(OK_KEYS[(int)action]);
        if (cancelCaption != null)
            cancelCaption.Content = texts.GetText(KEEP_ON_KEY);
        if (centerCaption != null)
            centerCaption.Content = texts.GetText(OK_KEYS[(int)E_MessageAction.Ok]);
        var twoButtons = HasHandlers(nameof(onClickCancelButton));
        leftButton?.GameObject.SetActive(twoButtons);
        rightButton?.GameObject.SetActive(twoButtons);
        centerButton?.GameObject.SetActive(!twoButtons);
        if (this.titleText != null)
            this.titleText.Content = titleText;
        if (this.messageText != null)
            this.messageText.Content = messageText;
    }

    public void OnClickOkButton() => ClickAndRaise(nameof(onClickOkButton));

    public void OnClickCancelButton() => ClickAndRaise(nameof(onClickCancelButton));
}
