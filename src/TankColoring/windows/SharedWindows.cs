using System.Numerics;
using Platform.Graphics;
using Platform.UI;
using TankColoring.App;

namespace TankColoring.Windows;

/// <summary>The windows every screen shares, built into the start-up scene, and the rate window a screen adds.</summary>
public static class SharedWindows
{
    public const string BUTTON_PLATE = "Sprites/ButtonPlate";
    public const string BUTTON_PLATE_BLUE = "Sprites/ButtonPlateBlue";

    /// <summary>A title, a message, OK and cancel side by side, or OK alone in the middle.</summary>
    public static MessageWindow Message(UiBuilder ui)
    {
        var window = WindowBuilder.Frame<MessageWindow>(ui, new Vector2(620, 420), out var panel);
        window.titleText = WindowBuilder.Title(window, panel, null);
        window.messageText = WindowBuilder.Body(panel, 120, 140);
        window.leftButton = WindowBuilder.TextButton(ui, window, panel, "OkButton", BUTTON_PLATE, -120, "UI_OK", window.OnClickOkButton);
        window.rightButton = WindowBuilder.TextButton(ui, window, panel, "CancelButton", BUTTON_PLATE_BLUE, 120, "UI_CANCEL", window.OnClickCancelButton);
        window.centerButton = WindowBuilder.TextButton(ui, window, panel, "CenterButton", BUTTON_PLATE, 0, "UI_OK", window.OnClickOkButton);
        return window;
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

    /// <summary>Five stars to tap, an OK button that waits for one, and a close button.</summary>
    public static RateWindow Rate(UiBuilder ui)
    {
        var window = WindowBuilder.Frame<RateWindow>(ui, new Vector2(680, 460), out var panel);
        WindowBuilder.Title(window, panel, "UI_RATE_TITLE");
        var line = WindowBuilder.Body(panel, 110, 290);
        window.AddLabel(line, "UI_RATE_TEXT");
        window.onStarSprite = ui.Sprite("Sprites/StarOn");
        window.offStarSprite = ui.Sprite("Sprites/StarOff");
        window.starImages = new Image[5];
        for (var i = 0; i < 5; i++)
        {
            var stars = i + 1;
            var star = ui.Button(panel, "Star" + stars, "Sprites/StarOff", UiBuilder.CENTER, new Vector2(-220 + 110 * i, 0),
                new Vector2(96, 96), () => window.OnClickStarButton(stars));
            window.starImages[i] = (Image)star.TargetGraphic!;
        }
        window.okButton = WindowBuilder.TextButton(ui, window, panel, "OkButton", BUTTON_PLATE, 0, "UI_RATE", window.OnClickOkButton);
        window.okButton.DisabledSprite = ui.Sprite("Sprites/ButtonPlateOff", UiBuilder.BUTTON_PLATE_BORDER);
        WindowBuilder.CloseButton(ui, panel, window.OnClickCloseButton);
        return window;
    }
}
