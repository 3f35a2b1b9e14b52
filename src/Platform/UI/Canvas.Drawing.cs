/*
 * Draws a canvas by a depth-first walk: a node's own components first, then its children in order,
 * so that children land on top of their parent. Alpha, clip and reachability travel down as
 * arguments, so what one node changes affects its subtree and not its siblings. The renderer's
 * clip stack is shared by the whole walk and must be left as it was found.
 */
using Platform.Core;
using Platform.Graphics;

namespace Platform.UI;

// Drawing: the hierarchy in order, canvas groups multiplying alpha, masks clipping, and each
// widget drawn into the window reported for automation.
public sealed partial class Canvas
{
    /// <summary>Draws the canvas's hierarchy through <paramref name="context"/>.</summary>
    internal void Draw(in RenderContext context)
    {
        // A camera that draws into a texture reports no widgets.
        var report = context.Camera.TargetTexture == null;
        DrawNode(GameObject, UiSpace.OfRoot(Transform, context.Camera), context, null, true, report);
    }

    private void DrawNode(GameObject obj, UiSpace space, in RenderContext outer, Rect? clip, bool reachable, bool report)
    {
        var camera = outer.Camera;
        // Leaves out the whole subtree, not just this node.
        if (!camera.SeesDepth(space.Z))
            return;
        var context = outer;
        var components = obj.Components;
        // Groups get a pass of their own, so that one listed after a graphic still applies to it.
        // Reachability can only be lost on the way down: a child group cannot restore it.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
            {
                context = context.WithAlpha(group.Alpha);
                reachable &= group.BlocksRaycasts;
            }
        }
        if (context.Alpha <= 0)
            return;
        var rect = obj.GetComponent<RectTransform>();
        var bounds = rect != null ? space.Bounds(rect.LaidOutRect) : default;
        // Tests this node alone; children are still visited, since they may lie outside their
        // parent's bounds.
        var visible = clip is not { } limit || UiSpace.Overlaps(bounds, limit);
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Graphic { IsActiveAndEnabled: true } graphic:
                    if (!visible)
                        break;
                    graphic.Space = space;
                    RenderPass.Draw(graphic, context, Game);
                    graphic.Space = null;
                    if (report)
                    {
                        var (pixels, cuts) = graphic is Text text ? (text.ShownPixels, text.CutsWord) : (0, false);
                        Game.Interface.Report(new DrawnWidget(obj, graphic.Kind, bounds, graphic.ReportedText, reachable && graphic.RaycastTarget, pixels, cuts));
                    }
                    break;
                case Renderer { IsActiveAndEnabled: true } renderer:
                    RenderPass.Draw(renderer, context, Game);
                    break;
                case Selectable { IsActiveAndEnabled: true } selectable when report && visible:
                    Game.Interface.Report(new DrawnWidget(obj, WidgetKind.Button, bounds, null, reachable && selectable.IsInteractable()));
                    break;
                case ScrollRect { IsActiveAndEnabled: true } when report && visible:
                    Game.Interface.Report(new DrawnWidget(obj, WidgetKind.Scroll, bounds, null, reachable));
                    break;
            }
        }
        // Set up after the node's own components are drawn, so a mask clips its children but not
        // its own graphic.
        var mask = obj.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && rect != null;
        if (mask)
        {
            // Nested masks can only narrow the clip.
            clip = clip is { } c ? UiSpace.Intersect(c, bounds) : bounds;
            context.Renderer.PushClip(clip.Value);
        }
        try
        {
            var children = obj.Children;
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                if (child.ActiveSelf && !child.IsDestroyed)
                    DrawNode(child, space.Child(child.Transform), context, clip, reachable, report);
            }
        }
        finally
        {
            // In a finally block, so pushes and pops stay paired even when drawing a child throws.
            if (mask)
                context.Renderer.PopClip();
        }
    }
}
