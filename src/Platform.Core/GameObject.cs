namespace Platform.Core;

/// <summary>
/// A node of a scene: a name, a tag, a render layer, a transform, children and components.
/// Objects are added at once; destruction takes effect at the next safe point of the frame.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private readonly List<GameObject> children = [];
    private bool activeSelf = true;

    /// <summary>Creates a root object in the engine's active scene.</summary>
    public GameObject(string name)
        : this(name, Game.Current.ActiveScene, null)
    {
    }

    internal GameObject(string name, Scene scene, GameObject? parent)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
        Parent = parent;
        parent?.children.Add(this);
        if (parent is { IsDestroyed: true })
        {
            // It leaves with the parent and never joins the scene.
            IsDestroyed = true;
            scene.Game.Log.Warning($"'{name}' was created under '{parent.Name}', which is destroyed: it is destroyed too");
            return;
        }
        scene.objects.Add(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Render layer, 0 to 31; the camera's culling mask selects layers.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public Game Game => Scene.Game;
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool IsDestroyed { get; internal set; }

    /// <summary>The topmost ancestor, or the object itself when it has no parent.</summary>
    public GameObject Root => Parent?.Root ?? this;

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);

    public GameObject CreateChild(string name) => new(name, Scene, this);

    /// <summary>Activating calls Awake/OnEnable below it at once; deactivating calls OnDisable and stops routines.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed)
            return;
        var wasActive = ActiveInHierarchy;
        activeSelf = active;
        if (wasActive != ActiveInHierarchy)
            Game.Lifecycle.HierarchyActivityChanged(this, ActiveInHierarchy);
    }

    /// <summary>
    /// Moves the object under another parent (or to the root), keeping its local transform; under
    /// a destroyed parent it is destroyed too.
    /// </summary>
    public void SetParent(GameObject? parent)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException($"'{Name}' cannot be its own ancestor");
        }
        var wasActive = ActiveInHierarchy;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (parent != null && parent.Scene != Scene)
            Game.Lifecycle.MoveToScene(this, parent.Scene);
        if (wasActive != ActiveInHierarchy)
            Game.Lifecycle.HierarchyActivityChanged(this, ActiveInHierarchy);
        if (parent is { IsDestroyed: true })
            Destroy();
    }

    /// <summary>Position among its parent's children (or its scene's roots); later siblings draw on top.</summary>
    public int GetSiblingIndex() => Parent != null ? Parent.children.IndexOf(this) : Scene.RootIndex(this);

    /// <summary>Moves the object among its siblings; an index past the end makes it the last.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            Scene.MoveRoot(this, index);
            return;
        }
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T { GameObject = this };
        components.Add(component);
        Game.Lifecycle.Added(component);
        return component;
    }

    /// <summary>
    /// The first component that is a T. One destroyed alone is gone at once; those of a destroyed
    /// object stay reachable until it leaves at the safe point, so its OnDisable and OnDestroy still find them.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (!component.Removed && component is T match)
                return match;
        }
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class =>
        components.Where(c => !c.Removed).OfType<T>();

    /// <summary>Components of type T on this object and below it, depth first.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy))
            yield break;
        foreach (var own in GetComponents<T>())
            yield return own;
        foreach (var child in children.ToArray())
        {
            foreach (var found in child.GetComponentsInChildren<T>(includeInactive))
                yield return found;
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>The first descendant with this name, depth first.</summary>
    public GameObject? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name && !child.IsDestroyed)
                return child;
            if (child.FindChild(name) is { } deeper)
                return deeper;
        }
        return null;
    }

    /// <summary>Marks the object and its children destroyed now; they leave at the next safe point.</summary>
    public void Destroy() => Game.Lifecycle.Destroy(this);

    internal void RemoveDestroyedComponents() => components.RemoveAll(c => c.Removed);

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    public override string ToString() => Name;
}
