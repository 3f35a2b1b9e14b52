using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Graphics;
using Platform.UI;
using TankColoring.Shared;

namespace TankColoring.Windows;

/// <summary>
/// Builds windows into a scene: each on a canvas of its own on the window layer, a full-screen
/// captured background, a framed panel, and the pop-and-fade show and hide animations.
/// </summary>
public static class WindowBuilder
{
    public const int SORTING_ORDER = 100;
    public const float SHOW_TIME = 0.3f;
    public const float HIDE_TIME = 0.2f;
    public static readonly Vector2 BUTTON_SIZE = new(200, 90);
    public static readonly Vector2 CLOSE_SIZE = new(88, 88);

    /// <summary>
    /// A window <typeparamref name="T"/> named after its type with a panel of <paramref name="panelSize"/>;
    /// the panel object is returned for the window's own widgets.
    /// </summary>
    public static T Frame<T>(UiBuilder ui, Vector2 panelSize, out GameObject panel) where T : Window, new()
    {
        var canvas = ui.Canvas(typeof(T).Name, Layers.WINDOW, SORTING_ORDER);
        var root = canvas.GameObject;
        var background = UiBuilder.Fill(root, "Background").GameObject.AddComponent<RawImage>();
        // The background takes every tap, so the screen behind stays untouchable while the window is open.
        background.RaycastTarget = true;
        panel = UiBuilder.Rect(root, "Panel", UiBuilder.CENTER, Vector2.Zero, panelSize).GameObject;
        panel.AddComponent<CanvasGroup>();
        var frame = panel.AddComponent<Image>();
        frame.Sprite = ui.Sprite("Sprites/WindowFrame", UiBuilder.WINDOW_FRAME_BORDER);
        frame.Type = ImageType.Sliced;
        var window = root.AddComponent<T>();
        window.bgImage = background;
        window.panelTransform = panel;
        window.animator = root.AddComponent<Animator>();
        window.animator.AddState("ShowAnimation", ShowClip(window));
        window.animator.AddState("HideAnimation", HideClip(window));
        return window;
    }

    /// <summary>A heading along the top of the panel; with a key, the text of that key on every show.</summary>
    public static Text Title(Window window, GameObject panel, string? key)
    {
        var rect = UiBuilder.Rect(panel, "Title", new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(-160, 80));
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        var text = UiBuilder.Label(rect.GameObject, "Text", "", 44, FontStyle.Bold, TextAnchor.MiddleCenter);
        if (key != null)
            window.AddLabel(text, key);
        return text;
    }

    /// <summary>A text filling the panel's middle band.</summary>
    public static Text Body(GameObject panel, float top, float bottom)
    {
        var rect = UiBuilder.Fill(panel, "Body");
        rect.OffsetMin = new Vector2(60, bottom);
        rect.OffsetMax = new Vector2(-60, -top);
        return UiBuilder.Label(rect.GameObject, "Text", "", 34, FontStyle.Regular, TextAnchor.MiddleCenter);
    }

    /// <summary>The round close button in the panel's top right corner.</summary>
    public static Button CloseButton(UiBuilder ui, GameObject panel, Action onClick) =>
        ui.Button(panel, "CloseButton", "Sprites/ButtonClose", Vector2.One, new Vector2(-30, -30), CLOSE_SIZE, onClick);

    /// <summary>A text button on the panel's bottom row, its label the text of <paramref name="key"/>.</summary>
    public static Button TextButton(UiBuilder ui, Window window, GameObject panel, string name, string plate, float x, string key, Action onClick)
    {
        var button = ui.TextButton(panel, name, plate, new Vector2(0.5f, 0), new Vector2(x, 80), BUTTON_SIZE, onClick, out var label);
        window.AddLabel(label, key);
        return button;
    }

    // A pop: the panel grows past its size and settles, fading in, while the capture darkens.
    private static AnimationClip ShowClip(Window window)
    {
        var clip = new AnimationClip("ShowAnimation");
        clip.LocalScale("Panel").Key(0, new Vector3(0.6f, 0.6f, 1), Ease.OutBack).Key(SHOW_TIME, Vector3.One);
        clip.Alpha("Panel").Key(0, 0, Ease.EaseOut).Key(SHOW_TIME * 0.5f, 1);
        clip.Color("Background").Key(0, Rgba32.White, Ease.EaseOut).Key(SHOW_TIME, Window.BG_TINT);
        clip.AddEvent(AnimationClip.END, window.OnEndShowAnimation);
        return clip;
    }

    private static AnimationClip HideClip(Window window)
    {
        var clip = new AnimationClip("HideAnimation");
        clip.LocalScale("Panel").Key(0, Vector3.One, Ease.EaseIn).Key(HIDE_TIME, new Vector3(0.7f, 0.7f, 1));
        clip.Alpha("Panel").Key(0, 1, Ease.EaseIn).Key(HIDE_TIME, 0);
        clip.Color("Background").Key(0, Window.BG_TINT, Ease.EaseIn).Key(HIDE_TIME, Rgba32.White);
        clip.AddEvent(AnimationClip.END, window.OnEndHideAnimation);
        return clip;
    }
}
