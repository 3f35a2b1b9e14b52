using Platform.Core;

namespace Platform.Queries;

/// <summary>
/// The enabled colliders of a kind on active objects of a game, in hierarchy order: scenes in load
/// order, then the persistent objects, each depth first — the order in which the world is drawn.
/// </summary>
internal static class SceneColliders
{
    public static List<T> Collect<T>(Game game, int layerMask) where T : Component
    {
        var found = new List<T>();
        foreach (var scene in game.AllScenes())
        {
            foreach (var root in scene.RootObjects)
                Collect(root, layerMask, found);
        }
        return found;
    }

    private static void Collect<T>(GameObject obj, int layerMask, List<T> found) where T : Component
    {
        if (!obj.ActiveInHierarchy)
            return;
        if ((layerMask & 1 << obj.Layer) != 0)
        {
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T { IsActiveAndEnabled: true } collider)
                    found.Add(collider);
            }
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i], layerMask, found);
    }
}
