using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.UI;

namespace TankColoring.App;

/// <summary>The game's name in both languages on a sky over a meadow, laid out by the interface.</summary>
public static class TitleCard
{
    public const string TITLE_ENGLISH = "Tank Colouring Book";
    public const string TITLE_RUSSIAN = "Раскраска: Танки";

    public static readonly Rgba32 SKY = new(135, 200, 240, 255);
    public static readonly Rgba32 MEADOW = new(120, 190, 90, 255);
    private static readonly Rgba32 ink = new(40, 50, 70, 255);

    /// <summary>A canvas on <paramref name="camera"/> with the card's sky, meadow and the two titles.</summary>
    public static void Build(Scene scene, Camera camera)
    {
        var canvas = scene.CreateObject("TitleCard").AddComponent<Canvas>();
        canvas.WorldCamera = camera;
        var root = canvas.GameObject;
        Band(root, "Sky", new Vector2(0, 0), new Vector2(1, 1), SKY);
        Band(root, "Meadow", new Vector2(0, 0), new Vector2(1, 0.25f), MEADOW);
        Title(root, "Title", TITLE_ENGLISH, FontStyle.Bold, 76, new Vector2(0, 0.58f));
        Title(root, "Subtitle", TITLE_RUSSIAN, FontStyle.Regular, 60, new Vector2(0, 0.45f));
    }

    private static void Band(GameObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Rgba32 color)
    {
        var rect = RectTransform.Of(parent.CreateChild(name));
        rect.Stretch();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
    }

    // A line across the whole width, its lower edge at the height fraction given.
    private static void Title(GameObject parent, string name, string content, FontStyle style, int size, Vector2 anchor)
    {
        var rect = RectTransform.Of(parent.CreateChild(name));
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor with { X = 1 };
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(-40, size * 1.4f);
        var text = rect.GameObject.AddComponent<Text>();
        text.Content = content;
        text.Style = style;
        text.FontSize = size;
        text.BestFit = true;
        text.MinSize = 12;
        text.MaxSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = ink;
        text.RaycastTarget = false;
    }
}
