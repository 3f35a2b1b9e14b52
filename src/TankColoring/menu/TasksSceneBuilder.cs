/*
 * Assembles the picture-list screen in two stages. Build lays out the canvas, clouds, scrolling
 * list, back button and rate window, and hands everything the screen must reach to a
 * TasksInterface component. The cards come later: Build passes Item and AddCard to that component
 * as delegates, and it calls them with the list's content while it fills the list. The class keeps
 * no state of its own beyond constants, so whatever a card shares with the others, such as the
 * frame and medal sprites, travels in those delegates.
 */
using System.Numerics;
using Brenlow;
using Platform.Animation;
using Platform.Core;
using Platform.Graphics;
using Platform.UI;
using TankColoring.Shared;
using TankColoring.Windows;

namespace TankColoring.Menu;

/// <summary>
/// The picture list: a sky with drifting clouds, the back button, a scrolling grid of large
/// previews on cards with their medals, the rate window and the screen's window manager.
/// </summary>
public static class TasksSceneBuilder
{
    public static readonly Rgba32 SKY = new(135, 200, 240, 255);
    public static readonly Rgba32 HOVER = new(255, 244, 200, 255);
    /// <summary>
    /// Height left free above the list. The back button's vertical offset of -66 is half of it,
    /// written as its own number, so change both together.
    /// </summary>
    public const float HEADER = 132f;
    public const float SIDE = 24f;
    /// <summary>
    /// Slice widths of the card frame. CardFrame draws the sprite sliced, so these edges keep their
    /// size while the middle stretches to the card.
    /// </summary>
    public static readonly Vector4 ITEM_FRAME_BORDER = new(44, 52, 44, 44);
    public static readonly Vector2 MEDAL_SIZE = new(72, 90);
    public static readonly Vector2 REMOVE_SIZE = new(72, 72);

    /// <summary>The card's frame around the preview.</summary>
    public const float CARD_INSET = 14f;

    public static void Build(Scene scene)
    {
        var ui = new UiBuilder(scene);
        var root = ui.Canvas("TasksScene", Layers.DEFAULT, 0).GameObject;
        UiBuilder.Backdrop(root, "Sky", SKY);
        Cloud(ui, root, "Cloud1", new Vector2(-300, -70), new Vector2(160, 80), 14f);
        Cloud(ui, root, "Cloud2", new Vector2(260, -60), new Vector2(128, 64), 9f);

        var screen = root.AddComponent<TasksInterface>();
        screen.scrollRect = List(root, out var grid);
        var keys = screen.scrollRect.GameObject.AddComponent<UiScrollKeys>();
        keys.scrollRect = screen.scrollRect;
        keys.grid = grid;
        UiScrollIndicator.Build(screen.scrollRect);
        var border = ui.Sprite("Sprites/ItemFrame", ITEM_FRAME_BORDER);
        var medal = ui.Sprite("Sprites/Medal");
        // Both sprites are loaded once and captured here, so the cards share them.
        // TasksInterface.AddItem calls this after a picture's preview has loaded; with no template
        // set it destroys the preview and adds no card.
        screen.taskTemplate = content => Item(ui, content, border, medal);
        screen.addCardTemplate = content => AddCard(content, border, screen);
        ui.Button(root, "BackButton", "Sprites/ButtonBack", new Vector2(0, 1), new Vector2(70, -66), new Vector2(96, 96), screen.OnClickBackButton);

        screen.rateWindow = Rate(ui);
        // TasksInterface acts on Escape when the manager's open-window count equals 0. Without a
        // manager that comparison is false, and the key would do nothing.
        scene.CreateObject("WindowManager").AddComponent<WindowManager>();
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
            // A fresh copy for each pass, since the click handler captures the variable itself.
            // Capturing i would leave all five stars sharing its final value, 5. The x offsets run
            // -220, -110, 0, 110, 220, which leaves 14 units between stars 96 wide.
            var stars = i + 1;
            var star = ui.Button(panel, "Star" + stars, "Sprites/StarOff", UiBuilder.CENTER, new Vector2(-220 + 110 * i, 0),
                new Vector2(96, 96), () => window.OnClickStarButton(stars));
            // Index i holds the star worth i + 1. The cast throws if the button's target graphic
            // is anything but an Image.
            window.starImages[i] = (Image)star.TargetGraphic!;
        }
        window.okButton = WindowBuilder.TextButton(ui, window, panel, "OkButton", SharedWindows.BUTTON_PLATE, 0, "UI_RATE", window.OnClickOkButton);
        window.okButton.DisabledSprite = ui.Sprite("Sprites/ButtonPlateOff", UiBuilder.BUTTON_PLATE_BORDER);
        WindowBuilder.CloseButton(ui, panel, window.OnClickCloseButton);
        return window;
    }

    private static void Cloud(UiBuilder ui, GameObject root, string name, Vector2 position, Vector2 size, float speed)
    {
        // The object's name also picks its sprite: "Cloud1" loads "Sprites/Cloud1".
        var cloud = ui.Picture(root, name, "Sprites/" + name, new Vector2(0.5f, 1), position, size).GameObject.AddComponent<UiCloud>();
        // The turning point lies one cloud width beyond half the reference screen. UiCloud may
        // widen it further under a wider canvas.
        cloud.border = root.Game.Interface.ReferenceScreen.X / 2 + size.X;
        cloud.speed = speed;
    }

    // The scroll view under the header; its content grows with the rows of the grid.
    private static ScrollRect List(GameObject root, out GridLayoutGroup grid)
    {
        var view = UiBuilder.Fill(root, "List");
        view.OffsetMax = new Vector2(0, -HEADER);
        view.GameObject.AddComponent<EmptyGraphic>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = RectTransform.Of(view.GameObject.CreateChild("Content"));
        // Anchored along the top edge with a top pivot, so the content matches the view's width
        // and added rows extend it downwards.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.Padding = new Padding(SIDE, SIDE, 8, SIDE);
        grid.Spacing = new Vector2(SIDE, SIDE);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        // This height sets the scroll range and the indicator's thumb: a view of 600 over content
        // of 2400 gives a thumb a quarter of the track long.
        grid.FitHeightToContent = true;
        var fit = content.GameObject.AddComponent<UiTaskGrid>();
        // Inset and footer are the same values Item cuts from the card around the preview; the two
        // places must agree.
        fit.cardInset = CARD_INSET;
        fit.footer = UiProgressBar.FOOTER;
        scroll.Content = content;
        scroll.Vertical = true;
        scroll.Horizontal = false;
        return scroll;
    }

    // One card: the sliced frame taking the taps, the preview inside it over the progress strip, the medal on its corner.
    private static UiTask Item(UiBuilder ui, GameObject content, Sprite? border, Sprite? medalSprite)
    {
        var obj = content.CreateChild("Task");
        // Built inactive; TasksInterface.AddItem attaches the click handlers and calls Init
        // afterwards.
        obj.SetActive(false);
        RectTransform.Of(obj);
        var frame = CardFrame(obj, border);
        var card = frame.GameObject;
        var preview = UiBuilder.Fill(card, "Preview");
        // The preview starts 14 + 44 = 58 units above the card's bottom. The progress bar fills 20
        // to 52, so 6 units stay clear between them.
        preview.OffsetMin = new Vector2(CARD_INSET, CARD_INSET + UiProgressBar.FOOTER);
        preview.OffsetMax = new Vector2(-CARD_INSET, -CARD_INSET);
        var raw = preview.GameObject.AddComponent<RawImage>();
        // Lets taps pass through the picture to the frame behind it.
        raw.RaycastTarget = false;
        // Lifting scales the card, with its preview, medal and bar, while the outer object that
        // the grid places keeps its size.
        card.AddComponent<UiHoverLift>();

        var task = obj.AddComponent<UiTask>();
        task.previewRawImage = raw;
        task.uiMedal = Medal(card, medalSprite);
        task.uiProgress = UiProgressBar.Build(card, CARD_INSET);
        // Across from the medal; the page goes only past the parental gate.
        task.removeButton = ui.Button(card, "RemoveButton", "Sprites/ButtonClose", new Vector2(0, 1), new Vector2(30, -30), REMOVE_SIZE, task.OnClickRemove).GameObject;
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = frame;
        button.HighlightedColor = HOVER;
        button.OnClick.AddListener(task.OnClickButton);
        return task;
    }

    // The card after the last picture that adds a drawing: a big plus, or the words to drop one.
    private static Text AddCard(GameObject content, Sprite? border, TasksInterface screen)
    {
        var obj = content.CreateChild(TasksInterface.ADD_CARD_NAME);
        RectTransform.Of(obj);
        var frame = CardFrame(obj, border);
        var card = frame.GameObject;
        card.AddComponent<UiHoverLift>();
        var label = UiBuilder.Label(card, "Label", "+", 180, FontStyle.Bold, TextAnchor.MiddleCenter);
        // Takes 56 units off each dimension, a margin of 28 per side, or twice the frame's inset.
        label.RectTransform.SizeDelta = new Vector2(-4 * CARD_INSET, -4 * CARD_INSET);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = frame;
        button.HighlightedColor = HOVER;
        button.OnClick.AddListener(screen.OnClickAddCard);
        // Returned so that the screen can swap the plus for words.
        return label;
    }

    // The sliced frame over the whole card, taking its taps.
    private static Image CardFrame(GameObject obj, Sprite? border)
    {
        var frame = UiBuilder.Fill(obj, "Card").GameObject.AddComponent<Image>();
        frame.Sprite = border;
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = true;
        return frame;
    }

    private static UiMedal Medal(GameObject card, Sprite? sprite)
    {
        var rect = UiBuilder.Rect(card, "Medal", Vector2.One, new Vector2(-30, -36), MEDAL_SIZE);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        var medal = rect.GameObject.AddComponent<UiMedal>();
        medal.animator = rect.GameObject.AddComponent<Animator>();
        // UiMedal plays this state by the hash of the same constant. The medal must exist first,
        // because the clip's end event calls it.
        medal.animator.AddState(UiMedal.SHOW_STATE, MedalClip(medal));
        rect.GameObject.SetActive(false);
        return medal;
    }

    // Drops in from large, bounces to its size with a wiggle, then the burst.
    private static AnimationClip MedalClip(UiMedal medal)
    {
        var clip = new AnimationClip(UiMedal.SHOW_STATE);
        // Scale starts at 0.01, so a medal held in its first pose behind the curtain is all but
        // invisible. It peaks at 1.5 at 0.45 and settles at 1 at 0.8, when the rotation also
        // reaches 0: the same pose UiMedal.Show sets without animation.
        clip.LocalScale().Key(0, new Vector3(0.01f, 0.01f, 1), Ease.OutBack).Key(0.45f, new Vector3(1.5f, 1.5f, 1), Ease.EaseInOut)
            .Key(0.8f, Vector3.One);
        clip.Rotation().Key(0, -30f, Ease.EaseInOut).Key(0.45f, 12f, Ease.EaseInOut).Key(0.65f, -8f, Ease.EaseInOut).Key(0.8f, 0f);
        // OnEndAnimation disables the animator, so the medal rests in the pose of the last keys.
        clip.AddEvent(AnimationClip.END, medal.OnEndAnimation);
        return clip;
    }
}
