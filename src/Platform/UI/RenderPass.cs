using Platform.Core;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// Draws a frame: cameras in depth order; each clears its target, draws the world renderers on
/// its layers and within its depth range by sorting order, then the canvases bound to it by sort
/// order. Scene load order never decides what is on top.
/// </summary>
internal sealed class RenderPass
{
    private readonly Game game;
    private readonly List<Camera> cameras = [];
    private readonly List<(Renderer Renderer, int Order)> visible = [];
    private readonly Action renderCurrent;

    public RenderPass(Game game)
    {
        this.game = game;
        renderCurrent = () => Render((game.FrameRenderer ?? game.Renderer)!);
    }

    /// <summary>Draws the current state with the frame's renderer, when there is one; structural changes wait meanwhile.</summary>
    public void Redraw()
    {
        if (game.FrameRenderer != null || game.Renderer != null)
            game.Lifecycle.WhileDrawing(renderCurrent);
    }

    public void Render(IRenderer renderer)
    {
        game.Interface.BeginRender();
        cameras.Clear();
        foreach (var camera in game.Cameras)
        {
            if (camera.TargetTexture == null && camera.IsActiveAndEnabled)
                cameras.Add(camera);
        }
        // Stable: equal depths keep the order in which the cameras were enabled.
        InsertionSort(cameras, static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var camera in cameras)
            RenderCamera(camera, renderer);
    }

    public void RenderCamera(Camera camera, IRenderer renderer)
    {
        var target = camera.TargetTexture;
        if (target != null)
            renderer.BeginTarget(target);
        try
        {
            if (camera.ClearFlags == CameraClearFlags.SolidColor)
                renderer.Clear(camera.BackgroundColor);
            var context = new RenderContext(renderer, camera);
            DrawWorld(camera, context);
            game.Interface.DrawCanvases(camera, context);
        }
        finally
        {
            if (target != null)
            {
                renderer.EndTarget();
                target.Version++;
            }
        }
    }

    private void DrawWorld(Camera camera, in RenderContext context)
    {
        visible.Clear();
        for (var s = 0; s < game.SceneSlotCount; s++)
        {
            var scene = game.SceneSlot(s);
            var objects = scene.objects;
            for (var i = 0; i < objects.Count; i++)
            {
                if (objects[i].Parent == null && scene.Holds(objects[i]))
                    Collect(objects[i], camera);
            }
        }
        InsertionSort(visible, static (a, b) => a.Renderer.SortingOrder != b.Renderer.SortingOrder
            ? a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder)
            : a.Order.CompareTo(b.Order));
        foreach (var (renderer, _) in visible)
            Draw(renderer, context, game);
    }

    // Depth first; a canvas draws its own subtree, renderers inside it included.
    private void Collect(GameObject obj, Camera camera)
    {
        if (!obj.ActiveInHierarchy || obj.GetComponent<Canvas>() != null)
            return;
        if (camera.SeesLayer(obj.Layer))
        {
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Renderer { IsActiveAndEnabled: true } renderer && camera.SeesDepth(obj.Transform.Position.Z))
                    visible.Add((renderer, visible.Count));
            }
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i], camera);
    }

    /// <summary>Draws one renderer; a failing draw is logged and the frame goes on.</summary>
    internal static void Draw(Renderer renderer, in RenderContext context, Game game)
    {
        try
        {
            renderer.Render(context);
        }
        catch (Exception e)
        {
            game.Log.Error($"{renderer.GetType().Name}.Render on '{renderer.GameObject.Name}' failed: {e}");
        }
    }

    private static void InsertionSort<T>(List<T> items, Comparison<T> compare)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && compare(items[j], item) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
