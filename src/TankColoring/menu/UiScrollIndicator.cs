using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.UI;
using TankColoring.Shared;

namespace TankColoring.Menu;

/// <summary>
/// A thin thumb along the list's right edge that shows while the list moves and fades once it
/// has rested a moment: its length is the share of the list in view, its place the scroll position.
/// </summary>
public sealed class UiScrollIndicator : Component
{
    public const float WIDTH = 10f;
    public const float HOLD = 0.6f;
    public const float FADE = 0.3f;
    public static readonly Rgba32 COLOR = new(40, 70, 120, 170);

    public ScrollRect? scrollRect;
    public Image? thumb;

    private float idle = HOLD + FADE;

    /// <summary>0 when hidden, 1 while the list moves.</summary>
    public float Alpha { get; private set; }

    /// <summary>Builds the indicator inside <paramref name="scroll"/>'s view, over its content.</summary>
    public static UiScrollIndicator Build(ScrollRect scroll)
    {
        var track = UiBuilder.Fill(scroll.GameObject, "ScrollIndicator");
        track.AnchorMin = new Vector2(1, 0);
        track.OffsetMin = new Vector2(-WIDTH - 6, 8);
        track.OffsetMax = new Vector2(-6, -8);
        var indicator = track.GameObject.AddComponent<UiScrollIndicator>();
        indicator.scrollRect = scroll;
        indicator.thumb = UiBuilder.Backdrop(track.GameObject, "Thumb", COLOR);
        indicator.Place(0f);
        return indicator;
    }

    protected override void OnEnable()
    {
        if (scrollRect != null)
            scrollRect.ValueChanged += OnMoved;
    }

    protected override void OnDisable()
    {
        if (scrollRect != null)
            scrollRect.ValueChanged -= OnMoved;
    }

    protected override void Update()
    {
        idle += Time.UnscaledDeltaTime;
        Place(Math.Clamp(1f - (idle - HOLD) / FADE, 0f, 1f));
    }

    private void OnMoved(Vector2 position) => idle = 0f;

    private void Place(float alpha)
    {
        if (scrollRect?.Content is not { } content || thumb == null)
            return;
        var view = RectTransform.Of(scrollRect.GameObject).Rect.Height;
        var length = content.Rect.Height > view && view > 0 ? view / content.Rect.Height : 1f;
        // A list that fits needs no thumb.
        Alpha = length < 1f ? alpha : 0f;
        var bottom = (1f - length) * Math.Clamp(scrollRect.VerticalNormalizedPosition, 0f, 1f);
        thumb.RectTransform.AnchorMin = new Vector2(0, bottom);
        thumb.RectTransform.AnchorMax = new Vector2(1, bottom + length);
        thumb.Color = new Rgba32(COLOR.R, COLOR.G, COLOR.B, (byte)(COLOR.A * Alpha));
    }
}
