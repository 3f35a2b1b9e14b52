namespace Platform.Core;

/// <summary>A set of objects loaded and unloaded together, addressed by its path.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> objects = [];

    internal Scene(Game game, string path)
    {
        Game = game;
        Path = path;
    }

    public Game Game { get; }
    public string Path { get; }
    public bool IsUnloaded { get; internal set; }

    /// <summary>Every live object of the scene, roots and children, in creation order.</summary>
    public IEnumerable<GameObject> Objects => objects.Where(Holds);

    public IEnumerable<GameObject> RootObjects => objects.Where(o => o.Parent == null && Holds(o));

    // The list keeps moved and destroyed objects until the next safe point; they are no longer ours.
    internal bool Holds(GameObject obj) => obj.Scene == this && !obj.IsDestroyed;

    /// <summary>Creates a root object in this scene.</summary>
    public GameObject CreateObject(string name) => new(name, this, null);

    internal int RootIndex(GameObject root) => RootObjects.TakeWhile(o => o != root).Count();

    // Roots are ordered by their place in the object list; the moved root goes before the root now at that place.
    internal void MoveRoot(GameObject root, int index)
    {
        var roots = RootObjects.Where(o => o != root).ToList();
        objects.Remove(root);
        var at = index < roots.Count ? objects.IndexOf(roots[Math.Max(0, index)]) : objects.Count;
        objects.Insert(at, root);
    }

    /// <summary>Components of type T on the objects of this scene, in creation order.</summary>
    public IEnumerable<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var obj in objects.ToArray())
        {
            if (!Holds(obj) || (!includeInactive && !obj.ActiveInHierarchy))
                continue;
            foreach (var found in obj.GetComponents<T>())
                yield return found;
        }
    }

    /// <summary>The first component of type T on an object of this scene, in creation order.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var obj in objects)
        {
            if (!Holds(obj) || (!includeInactive && !obj.ActiveInHierarchy))
                continue;
            if (obj.GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }

    public override string ToString() => Path;
}
