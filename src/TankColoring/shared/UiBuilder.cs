using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.Storage;
using Platform.UI;

namespace TankColoring.Shared;

/// <summary>
/// Short words for scene builders: "a canvas here, a sliced plate there, a button with this
/// sprite and this handler". Sizes and positions are reference pixels of the 1024 × 768 design.
/// </summary>
public sealed class UiBuilder(Scene scene)
{
    public static readonly Vector2 CENTER = new(0.5f, 0.5f);
    public static readonly Vector4 WINDOW_FRAME_BORDER = new(66, 78, 66, 66);
    public static readonly Vector4 BUTTON_PLATE_BORDER = new(57, 69, 57, 57);
    public static readonly Rgba32 INK = new(40, 50, 70, 255);

    public Scene Scene { get; } = scene;

    /// <summary>The camera new canvases draw through: the main camera unless the builder makes it itself.</summary>
    public Camera? Camera { get; init; } = CameraController.currCamera;
    private Game Game => Scene.Game;

    /// <summary>A root object with a canvas drawn through the main camera, on <paramref name="layer"/>.</summary>
    public Canvas Canvas(string name, int layer, int sortingOrder)
    {
        var root = Scene.CreateObject(name);
        root.Layer = layer;
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.WorldCamera = Camera;
        canvas.PlaneDistance = CanvasController.PLANE_DISTANCE;
        root.AddComponent<CanvasController>();
        return canvas;
    }

    /// <summary>An empty rectangle anchored at <paramref name="anchor"/> of its parent, its centre at <paramref name="position"/> from there.</summary>
    public static RectTransform Rect(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Of(parent.CreateChild(name));
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle covering its parent.</summary>
    public static RectTransform Fill(GameObject parent, string name)
    {
        var rect = RectTransform.Of(parent.CreateChild(name));
        rect.Stretch();
        return rect;
    }

    /// <summary>A sprite at the resources' default of two pixels per unit: our sprites are drawn at twice the size they are shown at.</summary>
    public Sprite? Sprite(string path, Vector4 border = default) => Game.Assets.LoadSprite(path, border);

    /// <summary>A plain colour over the whole parent.</summary>
    public static Image Backdrop(GameObject parent, string name, Rgba32 color, bool raycastTarget = false)
    {
        var image = Fill(parent, name).GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    /// <summary>A picture (simple, or sliced when <paramref name="border"/> is given) that takes no taps.</summary>
    public Image Picture(GameObject parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Vector4 border = default)
    {
        var image = Rect(parent, name, anchor, position, size).GameObject.AddComponent<Image>();
        image.Sprite = Sprite(sprite, border);
        image.Type = border == default ? ImageType.Simple : ImageType.Sliced;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A button drawn with <paramref name="sprite"/> that calls <paramref name="onClick"/>.</summary>
    public Button Button(GameObject parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Action onClick, Vector4 border = default)
    {
        var image = Picture(parent, name, sprite, anchor, position, size, border);
        image.RaycastTarget = true;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A text button on a plate; its label is returned through <paramref name="label"/>.</summary>
    public Button TextButton(GameObject parent, string name, string plate, Vector2 anchor, Vector2 position, Vector2 size, Action onClick, out Text label)
    {
        var button = Button(parent, name, plate, anchor, position, size, onClick, BUTTON_PLATE_BORDER);
        label = Label(button.GameObject, "Label", "", 34, FontStyle.Bold, TextAnchor.MiddleCenter);
        label.Color = Rgba32.White;
        label.RectTransform.SizeDelta = new Vector2(-24, -12);
        return button;
    }

    /// <summary>A text over the whole parent, shrinking to fit.</summary>
    public static Text Label(GameObject parent, string name, string content, int size, FontStyle style, TextAnchor alignment)
    {
        var text = Fill(parent, name).GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Style = style;
        text.Alignment = alignment;
        text.Wrap = true;
        text.BestFit = true;
        text.MinSize = 12;
        text.MaxSize = size;
        text.Color = INK;
        text.RaycastTarget = false;
        return text;
    }
}
