using System.Numerics;
using Platform.Core;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// The rectangle of an interface object inside its parent's: each edge is the parent's edge at
/// the anchor fraction plus an offset; the pivot is a fraction of the own size. The rectangle is
/// always derived from the current values; the canvas's layout writes the object's transform
/// (the pivot's place in the parent, z kept) from it, so rotation and scale of the transform apply
/// to drawing and hit tests.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);

    /// <summary>Set when a value changed since the last layout; the layout clears it.</summary>
    internal bool IsDirty { get; private set; } = true;

    /// <summary>The rectangle and parent the last layout saw, to tell when the children must follow.</summary>
    internal Rect LaidOutRect { get; set; }
    internal GameObject? LaidOutParent { get; set; }

    /// <summary>The rectangle of an object, added to it when it has none yet; builders and widgets call it.</summary>
    public static RectTransform Of(GameObject obj) => obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }

    /// <summary>Position of the pivot relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value); }

    /// <summary>Size minus the anchors' span; the size itself when both anchors meet.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }

    /// <summary>
    /// The anchored position with a depth: the transform's z, counted for a canvas from the plane
    /// its camera shows it at. A window parked at depth 10000 leaves the camera's range and stays out.
    /// </summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(anchoredPosition, Transform.LocalPosition.Z - DepthOrigin);
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y);
            var local = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(local.X, local.Y, DepthOrigin + value.Z);
        }
    }

    /// <summary>The z of depth 0: 0, or a canvas's plane, which its layout moves with the camera.</summary>
    internal float DepthOrigin { get; set; }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var change = value - OffsetMin;
            SizeDelta = sizeDelta - change;
            AnchoredPosition = anchoredPosition + change * (Vector2.One - pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var change = value - OffsetMax;
            SizeDelta = sizeDelta + change;
            AnchoredPosition = anchoredPosition + change * pivot;
        }
    }

    /// <summary>The rectangle in the object's own space: the pivot is the origin.</summary>
    public Rect Rect => ComputeRect(ParentRect.Width, ParentRect.Height);

    /// <summary>The rectangle of the nearest parent that has one; an empty one at the origin otherwise.</summary>
    internal Rect ParentRect => GameObject.Parent?.GetComponent<RectTransform>() is { } parent ? parent.Rect : default;

    /// <summary>Stretches both anchors over the parent with no offsets: the rectangle fills the parent.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets the width (axis 0) or height (axis 1) while the anchors stay where they are.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentRect;
        var span = anchorMax - anchorMin;
        SizeDelta = axis == 0
            ? new Vector2(size - parent.Width * span.X, sizeDelta.Y)
            : new Vector2(sizeDelta.X, size - parent.Height * span.Y);
    }

    /// <summary>The four corners in world space: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var rect = Rect;
        corners[0] = Transform.TransformPoint(new Vector3(rect.X, rect.Y, 0));
        corners[1] = Transform.TransformPoint(new Vector3(rect.X, rect.YMax, 0));
        corners[2] = Transform.TransformPoint(new Vector3(rect.XMax, rect.YMax, 0));
        corners[3] = Transform.TransformPoint(new Vector3(rect.XMax, rect.Y, 0));
    }

    /// <summary>The screen rectangle (pixels, y up) that holds the corners as <paramref name="camera"/> shows them.</summary>
    public Rect GetScreenRect(Camera camera)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        GetWorldCorners(corners);
        return camera.ScreenBounds(corners);
    }

    /// <summary>A screen point (pixels, y up) in this object's own space, as <paramref name="camera"/> sees it.</summary>
    public Vector2 ScreenToLocalPoint(Vector2 screen, Camera camera)
    {
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0));
        var local = Transform.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>Whether a screen point falls inside the rectangle, rotation and scale included.</summary>
    public bool ContainsScreenPoint(Vector2 screen, Camera camera) => Rect.Contains(ScreenToLocalPoint(screen, camera));

    /// <summary>The rectangle inside a parent of the given size.</summary>
    internal Rect ComputeRect(float parentWidth, float parentHeight)
    {
        var size = new Vector2(parentWidth, parentHeight) * (anchorMax - anchorMin) + sizeDelta;
        return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>Where the pivot lies in the parent's space.</summary>
    internal Vector2 ComputePivotPosition(Rect parent)
    {
        var anchor = Vector2.Lerp(anchorMin, anchorMax, pivot);
        return new Vector2(parent.X + parent.Width * anchor.X, parent.Y + parent.Height * anchor.Y) + anchoredPosition;
    }

    /// <summary>Writes the transform's position from the rectangle inside <paramref name="parent"/>.</summary>
    internal void ApplyLayout(Rect parent)
    {
        var position = ComputePivotPosition(parent);
        var local = Transform.LocalPosition;
        if (local.X != position.X || local.Y != position.Y)
            Transform.LocalPosition = new Vector3(position, local.Z);
        IsDirty = false;
    }

    internal void ClearDirty() => IsDirty = false;

    /// <summary>Asks the next layout to place this object again.</summary>
    public void MarkDirty() => IsDirty = true;

    protected override void OnEnable() => MarkParentDirty();

    protected override void OnDisable() => MarkParentDirty();

    // A grid over the siblings re-arranges when one of them comes or goes.
    private void MarkParentDirty()
    {
        IsDirty = true;
        if (GameObject.Parent?.GetComponent<RectTransform>() is { } parent)
            parent.IsDirty = true;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        IsDirty = true;
    }
}
