/*
 * Handles the start screen's taps and the Escape key, using the fields and click handlers that
 * StartSceneBuilder wires up. Start brings the music, the sound sprite and the language marks in
 * line with AppSettings and LocalizationManager; a later tap changes those settings first and then
 * refreshes the same sprite or marks. Questions and information go through windows, whose events
 * are subscribed before Show.
 */
using Platform.Core;
using Platform.Graphics;
using Platform.Input;
using Platform.Services;
using Platform.UI;
using TankColoring.Audio;
using TankColoring.Localization;
using TankColoring.Shared;
using TankColoring.Windows;

namespace TankColoring.Menu;

/// <summary>
/// The start screen: play, the sound switch, the two languages, the information window, and the
/// back key's question whether to leave.
/// </summary>
public sealed class StartInterface : Component
{
    public const string MENU_MUSIC = "Music/Menu";

    public InfoWindow? infoWindow;
    public Image? soundButtonImage;
    public Sprite? soundOnSprite;
    public Sprite? soundOffSprite;

    /// <summary>Marks on the two language buttons; the chosen language's is shown.</summary>
    public GameObject? russianMark;
    public GameObject? englishMark;

    protected override void Awake() => infoWindow?.GameObject.SetActive(true);

    protected override void Start()
    {
        infoWindow?.GameObject.SetActive(false);
        var audio = AudioManager.Instance;
        // Music that is already playing runs on, so coming back to this screen does not restart
        // it.
        if (!audio.IsPlayMusic())
            audio.PlayMusic(MENU_MUSIC, true, 0);
        UpdateSoundButton();
        UpdateLanguageMarks();
    }

    protected override void Update()
    {
        // With no WindowManager the count is null, which does not equal 0, so Escape asks nothing;
        // an open window also keeps the question away.
        if (Game.Input.GetKeyUp(Key.Escape) && WindowManager.Instance?.GetCountTurnWindow() == 0)
            AskToLeave();
    }

    public void OnClickStartButton()
    {
        Sounds.Click();
        SceneController.Instance?.LoadScene(Config.SCENE_TASKS_PATH, true, true);
    }

    public void OnClickInfoButton()
    {
        Sounds.Click();
        if (infoWindow is not { } window)
            return;
        // Subscribed on each opening because hiding the window empties the event.
        window.onClickCloseButton += () => window.Hide(true);
        window.Show(true);
    }

    public void OnClickSoundButton()
    {
        var audio = AudioManager.Instance;
        // The click is requested before the switch flips, so it comes ahead of the new mute on
        // both channels.
        Sounds.Click();
        AppSettings.TotalMute = !AppSettings.TotalMute;
        audio.SetMute(E_AudioChanel.Sound, AppSettings.TotalMute);
        audio.SetMute(E_AudioChanel.Music, AppSettings.TotalMute);
        UpdateSoundButton();
    }

    public void OnClickRussian() => ChooseLanguage(SystemLanguage.Russian);

    public void OnClickEnglish() => ChooseLanguage(SystemLanguage.English);

    /// <summary>Shows the sprite that matches the sound switch.</summary>
    public void UpdateSoundButton()
    {
        if (soundButtonImage != null)
            soundButtonImage.Sprite = AppSettings.TotalMute ? soundOffSprite : soundOnSprite;
    }

    // The tap clicks and marks the choice, and the screen's own words change at once: a child
    // sees that the button did something.
    private void ChooseLanguage(SystemLanguage language)
    {
        Sounds.Click();
        LocalizationManager.Language = language;
        // The new table must be loaded before the texts are applied, or they would be filled from
        // the previous language.
        LocalizationManager.Instance.LoadLocalizedText(language);
        foreach (var text in GameObject.Scene.FindObjectsOfType<LocalizedText>())
            text.Apply();
        UpdateLanguageMarks();
    }

    /// <summary>
    /// Any language other than Russian lights the English mark, so the two marks are never both on.
    /// </summary>
    private void UpdateLanguageMarks()
    {
        var language = LocalizationManager.Language;
        russianMark?.SetActive(language == SystemLanguage.Russian);
        englishMark?.SetActive(language != SystemLanguage.Russian);
    }

    private void AskToLeave()
    {
        // A second Escape while the question is up stops here, before the handlers could be added
        // twice.
        if (WindowManager.Instance?.GetWindow<MessageWindow>() is not { } message || message.IsShow())
            return;
        message.onClickCancelButton += () => message.Hide(true);
        message.onClickOkButton += () => SceneController.Instance?.Quit();
        var texts = LocalizationManager.Instance;
        message.Show(texts.GetText("MW_T_EXIT"), texts.GetText("MW_B_EXIT"), true, E_MessageAction.Leave);
    }
}
