using System.Numerics;
using Platform.Core;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// Finds the topmost raycast target under a screen point: canvases from the last drawn to the
/// first, and inside each the children before their parent, last child first — the reverse of
/// the drawing order. What the camera does not draw (other layers, outside its depth range) is
/// not hit, nor what lies outside a mask or under a canvas group that lets the pointer through.
/// </summary>
internal sealed class HitTester(Game game)
{
    private readonly List<Canvas> ordered = [];

    /// <summary>The canvases that draw into the window, in drawing order.</summary>
    public IReadOnlyList<Canvas> Order(IReadOnlyList<Canvas> canvases)
    {
        ordered.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas.IsActiveAndEnabled && canvas.WorldCamera is { IsActiveAndEnabled: true, TargetTexture: null } camera
                && camera.SeesLayer(canvas.GameObject.Layer))
                ordered.Add(canvas);
        }
        // Stable: cameras by depth, then by when they were enabled; canvases by sorting order, then by when they were enabled.
        var cameras = game.Cameras;
        for (var i = 1; i < ordered.Count; i++)
        {
            var item = ordered[i];
            var j = i - 1;
            while (j >= 0 && Compare(ordered[j], item, cameras) > 0)
            {
                ordered[j + 1] = ordered[j];
                j--;
            }
            ordered[j + 1] = item;
        }
        return ordered;
    }

    private static int Compare(Canvas a, Canvas b, List<Camera> cameras)
    {
        var cameraA = a.WorldCamera!;
        var cameraB = b.WorldCamera!;
        if (cameraA != cameraB)
        {
            var depth = cameraA.Depth.CompareTo(cameraB.Depth);
            return depth != 0 ? depth : cameras.IndexOf(cameraA).CompareTo(cameras.IndexOf(cameraB));
        }
        return a.SortingOrder.CompareTo(b.SortingOrder);
    }

    public (GameObject? Hit, Camera? Camera) HitTest(IReadOnlyList<Canvas> canvases, Vector2 screen)
    {
        var order = Order(canvases);
        for (var i = order.Count - 1; i >= 0; i--)
        {
            var canvas = order[i];
            var camera = canvas.WorldCamera!;
            if (HitNode(canvas.GameObject, UiSpace.OfRoot(canvas.Transform, camera), screen, camera) is { } hit)
                return (hit, camera);
        }
        return (null, null);
    }

    private static GameObject? HitNode(GameObject obj, UiSpace space, Vector2 screen, Camera camera)
    {
        if (!camera.SeesDepth(space.Z))
            return null;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true, BlocksRaycasts: false })
                return null;
        }
        var rect = obj.GetComponent<RectTransform>();
        var inside = rect != null && space.TryToLocal(screen, out var local) && rect.LaidOutRect.Contains(local);
        if (!inside && obj.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
            return null;
        var children = obj.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (child.ActiveSelf && !child.IsDestroyed && HitNode(child, space.Child(child.Transform), screen, camera) is { } hit)
                return hit;
        }
        if (!inside)
            return null;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true })
                return obj;
        }
        return null;
    }
}
