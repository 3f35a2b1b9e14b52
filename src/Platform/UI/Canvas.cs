using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.Services;

namespace Platform.UI;

/// <summary>
/// The root of an interface, bound to a camera at a plane distance in front of it. One canvas
/// unit is one pixel of the game's reference screen (<see cref="InterfaceSystem.ReferenceScreen"/>), scaled by
/// min(width / reference width, height / reference height): the canvas's rectangle is the screen divided by that scale,
/// centred on the camera, so anchors take up the extra room of wider or taller screens. Canvases
/// of one camera draw in <see cref="SortingOrder"/>, their children in hierarchy order. A canvas
/// is a root object.
/// </summary>
public sealed partial class Canvas : Component
{
    private RectTransform? rectTransform;

    public Camera? WorldCamera { get; set; }
    public float PlaneDistance { get; set; } = 100f;
    public int SortingOrder { get; set; }

    /// <summary>Screen pixels per canvas unit, from the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas's rectangle, in canvas units.</summary>
    public RectTransform RectTransform => rectTransform ??= RectTransform.Of(GameObject);

    /// <summary>Fits the canvas at once, so that rectangles built before the first layout see the screen's size.</summary>
    protected override void Awake()
    {
        rectTransform = RectTransform.Of(GameObject);
        Fit();
    }

    protected override void OnEnable() => Game.Interface.Add(this);

    protected override void OnDisable() => Game.Interface.Remove(this);

    /// <summary>
    /// Fits the canvas to its camera's target, then places every object whose rectangle, or whose
    /// parent's rectangle, changed since the last layout; grids arrange their cells first.
    /// </summary>
    internal void Layout()
    {
        if (!Fit())
            return;
        var root = RectTransform;
        var rect = root.ComputeRect(0, 0);
        var changed = root.IsDirty || rect != root.LaidOutRect;
        root.LaidOutRect = rect;
        root.ClearDirty();
        LayoutChildren(GameObject, rect, changed);
    }

    // Sizes the canvas's rectangle and transform to the camera's target; false while it has no size.
    private bool Fit()
    {
        var camera = WorldCamera;
        var target = camera?.TargetSize ?? new Vector2(Game.Application.ScreenWidth, Game.Application.ScreenHeight);
        var reference = Game.Interface.ReferenceScreen;
        var scale = Math.Min(target.X / reference.X, target.Y / reference.Y);
        if (!(scale > 0))
            return false;
        ScaleFactor = scale;
        var root = RectTransform;
        root.AnchorMin = root.AnchorMax = root.Pivot = new Vector2(0.5f, 0.5f);
        root.AnchoredPosition = Vector2.Zero;
        root.SizeDelta = target / scale;
        var centre = camera?.Transform.Position ?? Vector3.Zero;
        // The camera owns the plane; a depth given to the canvas's rectangle stays on top of it.
        var depth = root.AnchoredPosition3D.Z;
        root.DepthOrigin = centre.Z + PlaneDistance;
        Transform.LocalPosition = new Vector3(centre.X, centre.Y, root.DepthOrigin + depth);
        Transform.LocalRotation = 0;
        Transform.LocalScale = new Vector3(scale / (camera?.PixelsPerUnit ?? 1f));
        return true;
    }

    private static void LayoutChildren(GameObject parent, Rect parentRect, bool parentChanged)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyed)
                continue;
            if (child.GetComponent<RectTransform>() is not { } rect)
            {
                LayoutChildren(child, default, false);
                continue;
            }
            if (child.GetComponent<GridLayoutGroup>() is { IsActiveAndEnabled: true } grid)
                grid.Arrange(rect);
            var own = rect.ComputeRect(parentRect.Width, parentRect.Height);
            if (rect.IsDirty || parentChanged || rect.LaidOutParent != parent)
            {
                rect.ApplyLayout(parentRect);
                rect.LaidOutParent = parent;
            }
            var changed = own != rect.LaidOutRect;
            rect.LaidOutRect = own;
            LayoutChildren(child, own, changed);
        }
    }
}
