using System.Numerics;
using Platform.Core;
using Platform.Graphics;

namespace Platform.Queries;

/// <summary>
/// Ray casts into one game's 3D colliders. Hits come nearest first; colliders at the same distance
/// keep hierarchy order. A layer mask has one bit per object layer (all layers by default).
/// </summary>
public static class Physics
{
    /// <summary>The mask with every layer.</summary>
    public const int ALL_LAYERS = -1;

    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Game game, Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ALL_LAYERS)
    {
        var hits = RaycastAll(game, ray, maxDistance, layerMask);
        hit = hits.Length > 0 ? hits[0] : default;
        return hits.Length > 0;
    }

    /// <summary>Every collider the ray hits, one hit each, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Game game, Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = ALL_LAYERS)
    {
        var hits = new List<RaycastHit>();
        foreach (var collider in SceneColliders.Collect<Collider>(game, layerMask))
        {
            if (collider.Raycast(ray, maxDistance, out var hit))
                hits.Add(hit);
        }
        // List.Sort is not stable; the index keeps hierarchy order among equal distances.
        return hits.Select((hit, index) => (hit, index))
            .OrderBy(h => h.hit.Distance).ThenBy(h => h.index)
            .Select(h => h.hit).ToArray();
    }

    /// <summary>Fills <paramref name="results"/> with the nearest hits and returns how many it holds.</summary>
    public static int RaycastNonAlloc(Game game, Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = ALL_LAYERS)
    {
        var hits = RaycastAll(game, ray, maxDistance, layerMask);
        var count = Math.Min(hits.Length, results.Length);
        Array.Copy(hits, results, count);
        return count;
    }

    /// <summary>
    /// Casts from the camera through a screen point (pixels, y up) into what it shows: the layers of
    /// its culling mask, between its near and far planes.
    /// </summary>
    public static bool RaycastFromCamera(Camera camera, Vector2 screenPoint, out RaycastHit hit)
    {
        var (ray, distance) = CameraRay(camera, screenPoint);
        return Raycast(camera.Game, ray, out hit, distance, camera.CullingMask);
    }

    /// <summary>The camera's cast into a buffer; returns how many hits it holds, nearest first.</summary>
    public static int RaycastFromCamera(Camera camera, Vector2 screenPoint, RaycastHit[] results)
    {
        var (ray, distance) = CameraRay(camera, screenPoint);
        return RaycastNonAlloc(camera.Game, ray, results, distance, camera.CullingMask);
    }

    // The camera's ray starts on its near plane, so the far plane is this far along it.
    private static (Ray Ray, float MaxDistance) CameraRay(Camera camera, Vector2 screenPoint) =>
        (camera.ScreenPointToRay(screenPoint), camera.FarClipPlane - camera.NearClipPlane);
}
