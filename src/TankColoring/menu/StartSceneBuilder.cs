/*
 * Builds the start screen's object tree in code and connects it to StartInterface, which runs it
 * afterwards. Build lays down the backdrop first, then creates the StartInterface whose methods
 * the buttons call, and hands it the sound image, the sprites and the language marks. The
 * information and privacy windows come last and are linked to each other and to the interface.
 * Texts are given as localization keys, not words: LocalizedText serves the screen's own labels
 * and AddLabel the windows'.
 */
using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.UI;
using TankColoring.Localization;
using TankColoring.Shared;
using TankColoring.Windows;

namespace TankColoring.Menu;

/// <summary>
/// The start screen: a sky with drifting clouds over a meadow, the book's name, a big play button
/// in the middle, information at the top left, the sound switch at the top right and the two
/// languages at the bottom right; the information and privacy windows.
/// </summary>
public static class StartSceneBuilder
{
    public static readonly Rgba32 SKY = new(135, 200, 240, 255);
    public static readonly Rgba32 MEADOW = new(120, 190, 90, 255);
    private static readonly Vector2 CORNER_BUTTON = new(112, 112);
    /// <summary>
    /// Anchors are fractions of the parent with x to the right and y upwards, so (0, 1) is the top
    /// left corner and an offset of (80, -80) leads from there into the screen.
    /// </summary>
    private static readonly Vector2 TOP_LEFT = new(0, 1);
    private static readonly Vector2 TOP_RIGHT = new(1, 1);
    private static readonly Vector2 BOTTOM_RIGHT = new(1, 0);

    public static void Build(Scene scene)
    {
        var ui = new UiBuilder(scene);
        var root = ui.Canvas("StartScene", Layers.DEFAULT, 0).GameObject;
        // Creation order is drawing order under the canvas: sky, then clouds, then meadow, then
        // title and buttons. Moving the sky further down would cover what was made before it.
        UiBuilder.Backdrop(root, "Sky", SKY);
        Cloud(ui, root, "Cloud1", "Sprites/Cloud1", new Vector2(-300, -110), new Vector2(160, 80), 14);
        Cloud(ui, root, "Cloud2", "Sprites/Cloud2", new Vector2(260, -190), new Vector2(128, 64), 10);
        Cloud(ui, root, "Cloud3", "Sprites/Cloud3", new Vector2(40, -60), new Vector2(96, 48), 18);
        // Pulling the upper anchor down to 0.25 limits the meadow to the lowest quarter of the
        // screen, whatever its height.
        UiBuilder.Backdrop(root, "Meadow", MEADOW).RectTransform.AnchorMax = new Vector2(1, 0.25f);
        var title = Localized(UiBuilder.Rect(root, "Title", new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(860, 110)).GameObject,
            "UI_TITLE", 76, FontStyle.Bold);
        title.Color = UiBuilder.INK;

        // Created before the buttons because their click handlers are bound to this instance.
        var start = scene.CreateObject("StartInterface").AddComponent<StartInterface>();
        ui.Button(root, "StartButton", "Sprites/ButtonPlay", UiBuilder.CENTER, new Vector2(0, -10), new Vector2(200, 200), start.OnClickStartButton);
        Localized(UiBuilder.Rect(root, "StartLabel", UiBuilder.CENTER, new Vector2(0, -150), new Vector2(320, 70)).GameObject, "UI_START", 52, FontStyle.Bold);
        ui.Button(root, "InfoButton", "Sprites/ButtonInfo", TOP_LEFT, new Vector2(80, -80), CORNER_BUTTON, start.OnClickInfoButton);
        var sound = ui.Button(root, "SoundButton", "Sprites/ButtonSoundOn", TOP_RIGHT, new Vector2(-80, -80), CORNER_BUTTON, start.OnClickSoundButton);
        // The cast needs the button's target graphic to be an Image and throws otherwise. The
        // button is built with the "on" sprite; StartInterface.Start swaps it if the sound is
        // muted.
        start.soundButtonImage = (Image)sound.TargetGraphic!;
        start.soundOnSprite = ui.Sprite("Sprites/ButtonSoundOn");
        start.soundOffSprite = ui.Sprite("Sprites/ButtonSoundOff");
        // The two buttons are 130 units apart and 112 wide, which leaves a gap of 18 between them.
        start.russianMark = LanguageButton(ui, root, "RussianButton", "Sprites/ButtonRussian", -210, start.OnClickRussian);
        start.englishMark = LanguageButton(ui, root, "EnglishButton", "Sprites/ButtonEnglish", -80, start.OnClickEnglish);

        scene.CreateObject("WindowManager").AddComponent<WindowManager>();
        var privacy = Privacy(ui);
        start.infoWindow = Info(ui);
        // Without this link the information window's privacy button would only click and open
        // nothing.
        start.infoWindow.privacyPolicyWindow = privacy;
    }

    private static void Cloud(UiBuilder ui, GameObject root, string name, string sprite, Vector2 position, Vector2 size, float speed)
    {
        var cloud = ui.Picture(root, name, sprite, new Vector2(0.5f, 1), position, size).GameObject.AddComponent<UiCloud>();
        cloud.speed = speed;
    }

    // A language button with the mark that shows it is the chosen one; the mark is returned.
    private static GameObject LanguageButton(UiBuilder ui, GameObject root, string name, string sprite, float x, Action onClick)
    {
        var button = ui.Button(root, name, sprite, BOTTOM_RIGHT, new Vector2(x, 80), CORNER_BUTTON, onClick);
        // The mark is a child of its button, set at the lower right corner, so it moves with the
        // button. StartInterface shows or hides it by the chosen language.
        return ui.Picture(button.GameObject, "Chosen", "Sprites/SelectMark", new Vector2(1, 0), new Vector2(-10, 10), new Vector2(48, 48)).GameObject;
    }

    /// <summary>
    /// The label starts empty and carries only its key; the LocalizedText component supplies the
    /// words, and StartInterface finds these components again to re-apply them after a language
    /// change.
    /// </summary>
    private static Text Localized(GameObject obj, string key, int size, FontStyle style)
    {
        var text = UiBuilder.Label(obj, "Text", "", size, style, TextAnchor.MiddleCenter);
        text.GameObject.AddComponent<LocalizedText>().localizedKey = key;
        return text;
    }

    private static InfoWindow Info(UiBuilder ui)
    {
        var window = WindowBuilder.Frame<InfoWindow>(ui, new Vector2(760, 640), out var panel);
        WindowBuilder.Title(window, panel, "UI_INFO_TITLE");
        window.AddLabel(WindowBuilder.Body(panel, 120, 400), "UI_INFO_TEXT");
        // Heights count up from the panel's bottom edge, so the first button made here is the
        // topmost.
        LinkButton(ui, window, panel, "ArtistSiteButton", SharedWindows.BUTTON_PLATE, 330, "UI_ARTIST_SITE", window.OnClickWendakSiteButton);
        LinkButton(ui, window, panel, "ArtistChannelButton", SharedWindows.BUTTON_PLATE, 240, "UI_ARTIST_CHANNEL", window.OnClickWendakYoutubeButton);
        LinkButton(ui, window, panel, "MakerSiteButton", SharedWindows.BUTTON_PLATE, 150, "UI_MAKER_SITE", window.OnClickBrenlowSiteButton);
        LinkButton(ui, window, panel, "PrivacyButton", SharedWindows.BUTTON_PLATE_BLUE, 60, "UI_PRIVACY_TITLE", window.OnClickPrivacyButton);
        WindowBuilder.CloseButton(ui, panel, window.OnClickCloseButton);
        return window;
    }

    private static void LinkButton(UiBuilder ui, Window window, GameObject panel, string name, string plate, float y, string key, Action onClick)
    {
        // The 20 added to y lifts the whole column: 330, 240, 150 and 60 become 350, 260, 170 and
        // 80. Steps of 90 with buttons 80 high leave 10 between neighbours, so a taller button
        // needs wider steps in Info.
        ui.TextButton(panel, name, plate, new Vector2(0.5f, 0), new Vector2(0, y + 20), new Vector2(440, 80), onClick, out var label);
        window.AddLabel(label, key);
    }

    private static PrivacyPolicyWindow Privacy(UiBuilder ui)
    {
        var window = WindowBuilder.Frame<PrivacyPolicyWindow>(ui, new Vector2(680, 440), out var panel);
        WindowBuilder.Title(window, panel, "UI_PRIVACY_TITLE");
        window.AddLabel(WindowBuilder.Body(panel, 120, 150), "UI_PRIVACY_TEXT");
        var policy = WindowBuilder.TextButton(ui, window, panel, "PolicyButton", SharedWindows.BUTTON_PLATE_BLUE, -140, "UI_PRIVACY_POLICY", window.OnClickPrivacyPolicyButton);
        // Replaces the size TextButton gave this button; the OK button keeps its own. A longer
        // policy label or a wider button has to stay clear of OK, placed at 150 on the other side
        // of the middle.
        policy.GetComponent<RectTransform>()!.SizeDelta = new Vector2(260, 90);
        WindowBuilder.TextButton(ui, window, panel, "OkButton", SharedWindows.BUTTON_PLATE, 150, "UI_OK", window.OnClickOkButton);
        return window;
    }
}
