using System.Numerics;
using Platform.Core;
using Platform.Graphics;

namespace Platform.Queries;

/// <summary>
/// Point queries against one game's 2D colliders. Where shapes overlap, the topmost is the one the
/// player sees on top: the highest <see cref="Renderer.SortingOrder"/> of a renderer on the
/// collider's object (0 without one), then the later one in hierarchy order, as the world is drawn.
/// </summary>
public static class Physics2D
{
    /// <summary>The topmost collider holding the world point, or null.</summary>
    public static Collider2D? OverlapPoint(Game game, Vector2 worldPoint, int layerMask = Physics.ALL_LAYERS)
    {
        Collider2D? top = null;
        var topOrder = 0;
        foreach (var collider in SceneColliders.Collect<Collider2D>(game, layerMask))
        {
            if (!collider.OverlapPoint(worldPoint))
                continue;
            var order = SortingOrder(collider);
            if (top == null || order >= topOrder)
                (top, topOrder) = (collider, order);
        }
        return top;
    }

    /// <summary>
    /// The topmost collider under a screen point (pixels, y up) as the camera shows it: on a layer of
    /// its culling mask.
    /// </summary>
    public static Collider2D? OverlapScreenPoint(Camera camera, Vector2 screenPoint)
    {
        var world = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0));
        return OverlapPoint(camera.Game, new Vector2(world.X, world.Y), camera.CullingMask);
    }

    /// <summary>Every collider holding the world point, topmost first.</summary>
    public static Collider2D[] OverlapPointAll(Game game, Vector2 worldPoint, int layerMask = Physics.ALL_LAYERS)
    {
        var found = SceneColliders.Collect<Collider2D>(game, layerMask)
            .Select((collider, index) => (collider, index))
            .Where(c => c.collider.OverlapPoint(worldPoint));
        return found.OrderByDescending(c => SortingOrder(c.collider)).ThenByDescending(c => c.index)
            .Select(c => c.collider).ToArray();
    }

    private static int SortingOrder(Collider2D collider) => collider.GetComponent<Renderer>()?.SortingOrder ?? 0;
}
