using System.Numerics;
using Platform.Core;

namespace Platform.UI;

/// <summary>
/// The rectangle of an interface object inside its parent's: each edge is the parent's edge at
/// the anchor fraction plus an offset; the pivot is a fraction of the own size. Layout writes the
/// object's transform from it.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Position of the pivot relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size minus the anchors' span; the size itself when both anchors meet.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);
}
