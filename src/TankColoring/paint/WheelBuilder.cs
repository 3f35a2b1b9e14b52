using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.Queries;
using Platform.Storage;
using Platform.UI;

namespace TankColoring.Paint;

/// <summary>
/// Puts the colour wheel together from its sprites: the base and eight segments on a turning
/// disc, a wedge collider on each segment, the centre button with the palette number, and the
/// indicator above the top. Sizes are world units of the sprites as drawn (two pixels a unit).
/// </summary>
public static class WheelBuilder
{
    /// <summary>Radius of the disc's rim.</summary>
    public const float RIM_RADIUS = 156f;

    /// <summary>Where the segments start; inside is the centre button.</summary>
    public const float INNER_RADIUS = 59f;

    /// <summary>Radius of the centre button.</summary>
    public const float CENTER_RADIUS = 64f;

    /// <summary>Height of the indicator sprite; its tip is at its bottom middle.</summary>
    public const float INDICATOR_SIZE = 64f;

    public const string CENTER_NAME = "Center";

    // The indicator's tip dips a little into the rim, as the artwork is meant to sit.
    private const float INDICATOR_OVERLAP = 12f;

    /// <summary>From the centre to the top of the indicator.</summary>
    public const float TOP = RIM_RADIUS + INDICATOR_SIZE - INDICATOR_OVERLAP;
    private const int ARC_POINTS = 6;

    /// <summary>
    /// Builds the wheel as a child "Wheel" of <paramref name="parent"/>, on its layer, drawn from
    /// <paramref name="sortingOrder"/> upwards; the wheel's centre is the child's origin.
    /// </summary>
    public static WheelController Build(GameObject parent, int sortingOrder = 10)
    {
        var assets = parent.Game.Assets;
        var root = Child(parent, "Wheel");
        var wheel = root.AddComponent<WheelController>();

        var disc = Child(root, "Disc");
        wheel.wheelTransform = disc.Transform;
        AddSprite(disc, assets.LoadSprite("Sprites/WheelBase"), sortingOrder);

        var segmentSprite = assets.LoadSprite("Sprites/WheelSegment");
        var wedge = Wedge();
        for (var i = 0; i < 8; i++)
        {
            var segment = Child(disc, i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            segment.Tag = WheelController.COLOR_TAG;
            // Segment i stands 45 × i degrees clockwise from the top.
            segment.Transform.LocalRotation = -45f * i;
            wheel.colorSpriteRenderers[i] = AddSprite(segment, segmentSprite, sortingOrder + 1);
            segment.AddComponent<PolygonCollider2D>().Points = wedge;
            var marker = Child(segment, "Marker");
            marker.Transform.LocalPosition = new Vector3(0, (INNER_RADIUS + RIM_RADIUS) / 2f, 0);
            wheel.colorMarkers[i] = marker.Transform;
        }

        var center = Child(root, CENTER_NAME);
        center.Tag = WheelController.COLOR_TAG;
        AddSprite(center, assets.LoadSprite("Sprites/WheelCenter"), sortingOrder + 2);
        center.AddComponent<CircleCollider2D>().Radius = CENTER_RADIUS;
        wheel.idTextMesh = AddNumber(center, sortingOrder + 3);

        var indicator = Child(root, "Indicator");
        indicator.Transform.LocalPosition = new Vector3(0, RIM_RADIUS + INDICATOR_SIZE / 2f - INDICATOR_OVERLAP, 0);
        wheel.indicatorSpriteRenderer = AddSprite(indicator, assets.LoadSprite("Sprites/WheelIndicator"), sortingOrder + 2);
        return wheel;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = parent.CreateChild(name);
        child.Layer = parent.Layer;
        return child;
    }

    private static SpriteRenderer AddSprite(GameObject obj, Sprite? sprite, int sortingOrder)
    {
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = sortingOrder;
        return renderer;
    }

    private static Text AddNumber(GameObject center, int sortingOrder)
    {
        var number = Child(center, "Id");
        RectTransform.Of(number).SizeDelta = new Vector2(CENTER_RADIUS * 1.6f, CENTER_RADIUS * 1.2f);
        var text = number.AddComponent<Text>();
        text.FontSize = 56;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = new Rgba32(70, 50, 90, 255);
        text.RaycastTarget = false;
        text.SortingOrder = sortingOrder;
        return text;
    }

    // The whole 45 degrees from the centre button to the rim, so a tap on a seam still counts.
    private static Vector2[] Wedge()
    {
        var points = new List<Vector2>();
        for (var k = 0; k < ARC_POINTS; k++)
            points.Add(AtClockwise(RIM_RADIUS, -22.5f + 45f * k / (ARC_POINTS - 1)));
        points.Add(AtClockwise(INNER_RADIUS, 22.5f));
        points.Add(AtClockwise(INNER_RADIUS, -22.5f));
        return points.ToArray();
    }

    // A point at a radius, the angle measured clockwise from straight up.
    private static Vector2 AtClockwise(float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2(radius * sin, radius * cos);
    }
}
