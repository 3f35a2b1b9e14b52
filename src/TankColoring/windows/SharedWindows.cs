using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.UI;
using TankColoring.Shared;

namespace TankColoring.Windows;

/// <summary>The windows every screen shares, built into the start-up scene.</summary>
public static class SharedWindows
{
    public const string BUTTON_PLATE = "Sprites/ButtonPlate";
    public const string BUTTON_PLATE_BLUE = "Sprites/ButtonPlateBlue";

    /// <summary>Size of the safe answer's round button, and of the OK answer's beside it on a question.</summary>
    public static readonly Vector2 SAFE_ANSWER_SIZE = new(150, 150);
    public static readonly Vector2 OK_ANSWER_SIZE = new(100, 100);

    /// <summary>
    /// A title, a message and round answers with captions: on a question the big tick (going on)
    /// beside the smaller OK in a warning colour, whose icon says what it does; a notice has the tick alone.
    /// </summary>
    public static MessageWindow Message(UiBuilder ui)
    {
        var window = WindowBuilder.Frame<MessageWindow>(ui, new Vector2(640, 480), out var panel);
        window.titleText = WindowBuilder.Title(window, panel, null);
        window.messageText = WindowBuilder.Body(panel, 115, 235);
        window.okSprites = [ui.Sprite("Sprites/ButtonOk"), ui.Sprite("Sprites/ButtonClear"), ui.Sprite("Sprites/ButtonLeave")];
        window.leftButton = Answer(ui, panel, "OkButton", "Sprites/ButtonClear", -150, OK_ANSWER_SIZE, window.OnClickOkButton, out window.okCaption);
        window.rightButton = Answer(ui, panel, "CancelButton", "Sprites/ButtonOk", 90, SAFE_ANSWER_SIZE, window.OnClickCancelButton, out window.cancelCaption);
        window.centerButton = Answer(ui, panel, "CenterButton", "Sprites/ButtonOk", 0, SAFE_ANSWER_SIZE, window.OnClickOkButton, out window.centerCaption);
        return window;
    }

    // A round answer standing above its caption.
    private static Button Answer(UiBuilder ui, GameObject panel, string name, string sprite, float x, Vector2 size, Action onClick, out Text caption)
    {
        var button = ui.Button(panel, name, sprite, new Vector2(0.5f, 0), new Vector2(x, 76 + size.Y / 2), size, onClick);
        caption = UiBuilder.Label(button.GameObject, "Label", "", 28, FontStyle.Bold, TextAnchor.MiddleCenter);
        caption.RectTransform.AnchorMin = caption.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        caption.RectTransform.OffsetMin = new Vector2(-125, -50);
        caption.RectTransform.OffsetMax = new Vector2(125, -6);
        return button;
    }

    /// <summary>The parental gate: the question and four big answer buttons in a row, a close button.</summary>
    public static ParentalControlWindow ParentalControl(UiBuilder ui)
    {
        var window = WindowBuilder.Frame<ParentalControlWindow>(ui, new Vector2(720, 440), out var panel);
        WindowBuilder.Title(window, panel, "UI_PARENTS_TITLE");
        window.qustionText = WindowBuilder.Body(panel, 120, 170);
        window.qustionText.FontSize = window.qustionText.MaxSize = 40;
        window.answerTexts = new Text[ParentalControlWindow.ANSWER_MAX];
        for (var i = 0; i < ParentalControlWindow.ANSWER_MAX; i++)
        {
            var index = i;
            var button = ui.TextButton(panel, "Answer" + i, BUTTON_PLATE_BLUE, new Vector2(0.5f, 0), new Vector2(-225 + 150 * i, 90),
                new Vector2(130, 96), () => window.OnClickAnswerButton(index), out var label);
            label.FontSize = label.MaxSize = 44;
            window.answerTexts[i] = label;
        }
        WindowBuilder.CloseButton(ui, panel, window.OnClickCloseButton);
        return window;
    }

    /// <summary>A plain panel that says it is loading.</summary>
    public static LoadingWindow Loading(UiBuilder ui)
    {
        var window = WindowBuilder.Frame<LoadingWindow>(ui, new Vector2(420, 220), out var panel);
        window.AddLabel(UiBuilder.Label(panel, "Text", "", 44, FontStyle.Bold, TextAnchor.MiddleCenter), "UI_LOADING");
        return window;
    }
}
