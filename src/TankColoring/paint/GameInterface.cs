using Platform.Core;
using Platform.Graphics;
using TankColoring.Catalogue;
using TankColoring.Localization;
using TankColoring.Windows;

namespace TankColoring.Paint;

/// <summary>
/// The paint screen's buttons and windows: it forwards every press to <see cref="GameController"/>
/// and opens the completion, palette and description windows with fresh handlers each time.
/// </summary>
public sealed class GameInterface : Component
{
    public GameController? gameController;
    public TaskCompleteWindow? taskCompleteWindow;
    public PaletteWindow? paletteWindow;
    public DescriptionWindow? descriptionWindow;
    public UiButton? undoUiButton;
    public UiButton? redoUiButton;
    public UiSettings? uiSettings;
    public UiExample? uiExample;
    public PictureExporter? exporter;

    /// <summary>Shown only while the picture is almost done.</summary>
    public GameObject? hintButton;

    public bool IsShowUndoButton
    {
        get => undoUiButton?.Interactable ?? false;
        set
        {
            if (undoUiButton != null)
                undoUiButton.Interactable = value;
        }
    }

    public bool IsShowRedoButton
    {
        get => redoUiButton?.Interactable ?? false;
        set
        {
            if (redoUiButton != null)
                redoUiButton.Interactable = value;
        }
    }

    /// <summary>The windows are switched on so that they wake with the scene.</summary>
    protected override void Awake() => SetWindowsActive(true);

    /// <summary>Every window is hidden when the screen first shows.</summary>
    protected override void Start() => SetWindowsActive(false);

    public void SetExampleImage(Texture? image) => uiExample?.SetImage(image);

    public void ShowCompleteWindow()
    {
        if (taskCompleteWindow is not { } window)
            return;
        window.onClickMenuButton += () =>
        {
            window.Hide(true);
            gameController?.BackMenu();
        };
        window.onClickContinueButton += () => window.Hide(true);
        window.Show(true);
    }

    public void ShowPaletteWindow()
    {
        if (paletteWindow is not { } window || window.IsShow())
            return;
        window.onClickBackButton += () => window.Hide(true);
        window.onChangePalette += () =>
        {
            if (PaletteManager.Instance.CurrPalette is { } palette)
                gameController?.SetPalette(palette);
            window.Hide(true);
        };
        window.Show(true);
    }

    public void ShowDescriptionWindow(Texture? image, string[] descriptions)
    {
        if (descriptionWindow is not { } window)
            return;
        window.onClickCloseButton += () => window.Hide(true);
        window.Show(image, descriptions, true);
    }

    public void OnClickSettingsButton()
    {
        Sounds.Click();
        if (uiSettings == null)
            return;
        if (uiSettings.IsShow())
            uiSettings.Hide();
        else
            uiSettings.Show();
    }

    public void OnPointerDownExampleButton()
    {
        Sounds.Click();
        uiExample?.Open();
    }

    public void OnPointerUpExampleButton() => uiExample?.Close();

    public void OnClickUndoButton()
    {
        if (undoUiButton is not { Interactable: true })
            return;
        Sounds.Click();
        gameController?.Undo();
    }

    public void OnClickRedoButton()
    {
        if (redoUiButton is not { Interactable: true })
            return;
        Sounds.Click();
        gameController?.Redo();
    }

    public void OnClickDescriptionButton()
    {
        Sounds.Click();
        gameController?.Description();
    }

    public void OnClickBackButton()
    {
        Sounds.Click();
        gameController?.BackMenu();
    }

    /// <summary>Asks before clearing; cancel leaves the picture as it is.</summary>
    public void OnClickClearButton()
    {
        Sounds.Click();
        if (WindowManager.Instance?.GetWindow<MessageWindow>() is not { } message)
            return;
        message.onClickOkButton += () =>
        {
            gameController?.Clear();
            message.Hide(true);
        };
        message.onClickCancelButton += () => message.Hide(true);
        var texts = LocalizationManager.Instance;
        message.Show(texts.GetText("MW_ATTENTION"), texts.GetText("MW_CLEAR_IMAGE"), true, E_MessageAction.Clear);
    }

    /// <summary>Pulses the areas left to colour.</summary>
    public void OnClickHintButton()
    {
        Sounds.Click();
        gameController?.ShowHint();
    }

    /// <summary>Saves the picture as a PNG in the Pictures folder; a notice follows.</summary>
    public void OnClickExportButton()
    {
        Sounds.Click();
        exporter?.Export();
    }

    /// <summary>The panel folds away first, so the tutorial's caption and hand have the screen to themselves.</summary>
    public void OnClickTutorialButton()
    {
        Sounds.Click();
        if (uiSettings != null && uiSettings.IsShow())
            uiSettings.Hide();
        gameController?.ShowTutrial();
    }

    private void SetWindowsActive(bool active)
    {
        taskCompleteWindow?.GameObject.SetActive(active);
        paletteWindow?.GameObject.SetActive(active);
        descriptionWindow?.GameObject.SetActive(active);
    }
}
