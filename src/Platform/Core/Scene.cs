namespace Platform.Core;

/// <summary>A set of objects loaded and unloaded together, addressed by its path.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> objects = [];

    internal Scene(Engine engine, string path)
    {
        Engine = engine;
        Path = path;
    }

    public Engine Engine { get; }
    public string Path { get; }
    public bool IsUnloaded { get; internal set; }

    /// <summary>Every live object of the scene, roots and children, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => objects;

    public IEnumerable<GameObject> RootObjects => objects.Where(o => o.Parent == null && !o.IsDestroyed);

    /// <summary>Creates a root object in this scene.</summary>
    public GameObject CreateObject(string name) => new(name, this, null);

    /// <summary>The first component of type T on an object of this scene, in creation order.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var obj in objects)
        {
            if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy))
                continue;
            if (obj.GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }

    public override string ToString() => Path;
}
