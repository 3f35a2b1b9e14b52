using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.Particles;
using Platform.UI;
using TankColoring.Shared;
using TankColoring.Windows;

namespace TankColoring.Paint;

/// <summary>The paint screen's four windows, laid out for small hands: big buttons, few words.</summary>
public static class PaintWindows
{
    public static readonly Vector2 PALETTE_BUTTON_SIZE = new(268, 150);
    public const float SWATCH_SIZE = 28f;
    public static readonly Vector2 ARROW_SIZE = new(96, 96);

    /// <summary>The tutorial's caption: room for a heading and two short lines beside an arrow a finger finds.</summary>
    public static readonly Vector2 TUTORIAL_CAPTION_SIZE = new(640, 96);
    public static readonly Vector2 CAPTION_ARROW_SIZE = new(80, 80);
    private const float CAPTION_ARROW_ROOM = 104f;

    /// <summary>Nine palette cards in three rows of three, and a close button.</summary>
    public static PaletteWindow Palette(UiBuilder ui)
    {
        var window = WindowBuilder.Frame<PaletteWindow>(ui, new Vector2(920, 660), out var panel);
        WindowBuilder.Title(window, panel, "UI_PALETTES");
        WindowBuilder.CloseButton(ui, panel, window.OnClickBackButton);
        window.uiPaletteButtons = new UiPaletteButton[9];
        for (var i = 0; i < 9; i++)
        {
            var position = new Vector2((i % 3 - 1) * 284f, -20f - (i / 3 - 1) * 166f);
            window.uiPaletteButtons[i] = PaletteButton(ui, panel, i, position);
        }
        return window;
    }

    private static UiPaletteButton PaletteButton(UiBuilder ui, GameObject panel, int index, Vector2 position)
    {
        var paletteButton = default(UiPaletteButton);
        var button = ui.Button(panel, "Palette" + index, "Sprites/ItemFrame", new Vector2(0.5f, 0.5f), position - new Vector2(0, 30),
            PALETTE_BUTTON_SIZE, () => paletteButton!.OnClickButton(), new Vector4(44, 52, 44, 44));
        var card = button.GameObject;
        paletteButton = card.AddComponent<UiPaletteButton>();

        var number = UiBuilder.Rect(card, "Id", new Vector2(0, 1), new Vector2(44, -40), new Vector2(56, 56));
        paletteButton.idText = UiBuilder.Label(number.GameObject, "Text", "", 40, FontStyle.Bold, TextAnchor.MiddleCenter);
        var mark = ui.Picture(card, "SelectMark", "Sprites/SelectMark", new Vector2(0, 1), new Vector2(44, -40), new Vector2(56, 56));
        paletteButton.selectMark = mark.GameObject;

        var name = UiBuilder.Rect(card, "Name", new Vector2(0, 1), new Vector2(160, -40), new Vector2(170, 48));
        paletteButton.nameText = UiBuilder.Label(name.GameObject, "Text", "", 26, FontStyle.Bold, TextAnchor.MiddleLeft);

        paletteButton.colorImages = new Image[8];
        for (var c = 0; c < 8; c++)
        {
            var swatch = ui.Picture(card, "Swatch" + c, "Sprites/Swatch", new Vector2(0.5f, 0), new Vector2((c - 3.5f) * 30f, 42),
                new Vector2(SWATCH_SIZE, SWATCH_SIZE));
            paletteButton.colorImages[c] = swatch;
        }
        return paletteButton;
    }

    /// <summary>
    /// A caption for the grown-up beside the tutorial's hand: a slim plate with the heading, the
    /// message in small print and the next arrow. The paint screen's layout puts it over the top
    /// of the picture, clear of the wheel and of what the hand shows; it takes no capture, so the
    /// screen behind it stays alive, while its clear background still keeps taps off the screen.
    /// </summary>
    public static TutorialWindow Tutorial(UiBuilder ui)
    {
        var window = WindowBuilder.Frame<TutorialWindow>(ui, TUTORIAL_CAPTION_SIZE, out var panel);
        window.bgImage = null;
        var title = UiBuilder.Rect(panel, "Title", new Vector2(0, 1), Vector2.Zero, new Vector2(0, 30));
        title.AnchorMax = Vector2.One;
        title.Pivot = new Vector2(0.5f, 1);
        title.OffsetMin = new Vector2(28, -38);
        title.OffsetMax = new Vector2(-CAPTION_ARROW_ROOM, -12);
        window.AddLabel(UiBuilder.Label(title.GameObject, "Text", "", 20, FontStyle.Bold, TextAnchor.MiddleLeft), "UI_TUTORIAL_TITLE");
        var body = UiBuilder.Fill(panel, "Body");
        body.OffsetMin = new Vector2(28, 12);
        body.OffsetMax = new Vector2(-CAPTION_ARROW_ROOM, -38);
        window.messageText = UiBuilder.Label(body.GameObject, "Text", "", 19, FontStyle.Regular, TextAnchor.MiddleLeft);
        window.nextButton = ui.Button(panel, "NextButton", "Sprites/ButtonNext", new Vector2(1, 0.5f), new Vector2(-CAPTION_ARROW_ROOM / 2 + 6, 0),
            CAPTION_ARROW_SIZE, window.OnClickNextButton);
        return window;
    }

    /// <summary>Well done, stars bursting behind, and two big text buttons: to the pictures, or keep colouring.</summary>
    public static TaskCompleteWindow TaskComplete(UiBuilder ui)
    {
        var window = WindowBuilder.Frame<TaskCompleteWindow>(ui, new Vector2(680, 420), out var panel);
        WindowBuilder.Title(window, panel, "UI_WELL_DONE");
        window.AddLabel(WindowBuilder.Body(panel, 120, 160), "UI_COMPLETE_TEXT");
        var menu = WindowBuilder.TextButton(ui, window, panel, "MenuButton", SharedWindows.BUTTON_PLATE_BLUE, -150, "UI_MENU", window.OnClickMenuButton);
        var keepOn = WindowBuilder.TextButton(ui, window, panel, "ContinueButton", SharedWindows.BUTTON_PLATE, 150, "UI_CONTINUE", window.OnClickContinueButton);
        RectTransform.Of(menu.GameObject).SizeDelta = RectTransform.Of(keepOn.GameObject).SizeDelta = new Vector2(260, 96);
        window.particleEffect = Celebration(ui, panel);
        return window;
    }

    /// <summary>The example on the left, the page on the right, arrows under the page, a close button.</summary>
    public static DescriptionWindow Description(UiBuilder ui)
    {
        var window = WindowBuilder.Frame<DescriptionWindow>(ui, new Vector2(940, 560), out var panel);
        WindowBuilder.CloseButton(ui, panel, window.OnClickCloseButton);
        var example = UiBuilder.Rect(panel, "Example", new Vector2(0, 0.5f), new Vector2(240, 20), new Vector2(400, 300));
        window.rawImage = example.GameObject.AddComponent<RawImage>();
        window.rawImage.RaycastTarget = false;
        var page = UiBuilder.Rect(panel, "Page", new Vector2(1, 0.5f), new Vector2(-250, 40), new Vector2(430, 380));
        window.text = UiBuilder.Label(page.GameObject, "Text", "", 28, FontStyle.Regular, TextAnchor.MiddleLeft);
        window.prevButton = ui.Button(panel, "PrevButton", "Sprites/ButtonPrevious", new Vector2(1, 0), new Vector2(-370, 80), ARROW_SIZE,
            window.OnClickPrevButton);
        window.nextButton = ui.Button(panel, "NextButton", "Sprites/ButtonNext", new Vector2(1, 0), new Vector2(-130, 80), ARROW_SIZE,
            window.OnClickNextButton);
        return window;
    }

    // Sparkles that keep bursting from behind the panel's top edge while the window is open.
    private static GameObject Celebration(UiBuilder ui, GameObject panel)
    {
        var top = RectTransform.Of(panel).SizeDelta.Y / 2f - 30f;
        var effect = UiBuilder.Rect(panel.Parent!, "ParticleEffect", UiBuilder.CENTER, new Vector2(0, top), Vector2.Zero).GameObject;
        effect.SetSiblingIndex(panel.GetSiblingIndex());
        var sparkles = effect.AddComponent<ParticleSystem>();
        sparkles.Sprite = ui.Sprite("Sprites/Sparkle");
        sparkles.Looping = true;
        sparkles.Duration = 1f;
        sparkles.Rate = 40f;
        sparkles.BurstCount = 30;
        sparkles.MaxParticles = 120;
        sparkles.StartLifetime = new FloatRange(0.8f, 1.4f);
        sparkles.StartSpeed = new FloatRange(180f, 420f);
        sparkles.StartSize = new FloatRange(16f, 40f);
        sparkles.RotationSpeed = new FloatRange(-240f, 240f);
        sparkles.Direction = 90f;
        sparkles.Spread = 120f;
        sparkles.Gravity = new Vector2(0, -300f);
        sparkles.ColorOverLife = new ColorGradient()
            .Key(0f, new Rgba32(255, 245, 160, 255))
            .Key(0.6f, new Rgba32(255, 120, 180, 255))
            .Key(1f, new Rgba32(120, 200, 255, 0));
        effect.SetActive(false);
        return effect;
    }
}
