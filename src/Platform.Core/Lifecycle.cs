using System.Diagnostics;

namespace Platform.Core;

/// <summary>
/// The game's bookkeeping of objects and components: when each lifecycle call is due, and the
/// one place (<see cref="Flush"/>) where destroyed objects leave and pending starts run.
/// </summary>
internal sealed class Lifecycle(Game game)
{
    private readonly List<Component> batch = [];
    private readonly List<Component> toStart = [];
    private readonly List<GameObject> toDestroy = [];
    private readonly List<Component> toDisableOnDestroy = [];
    private readonly List<GameObject> walk = [];
    private readonly Stack<List<GameObject>> objectLists = new();
    private readonly Stack<List<Component>> componentLists = new();
    // Each with whether it was enabled when destroyed: it reads as destroyed from then on.
    private readonly List<(Component Component, bool WasEnabled)> componentsToDestroy = [];
    private int batchDepth;
    private bool drawing;
    private bool scenesDirty;

    public bool InEndOfFrame { get; private set; }

    /// <summary>
    /// Opens a group of objects created together: their components get Awake and OnEnable when
    /// the group is closed, after all of them exist.
    /// </summary>
    public void OpenBatch() => batchDepth++;

    public void CloseBatch()
    {
        if (--batchDepth > 0)
            return;
        var woken = batch.ToArray();
        batch.Clear();
        foreach (var component in woken)
        {
            if (!component.Awoken && !component.IsDestroyed && component.GameObject.ActiveInHierarchy)
                Wake(component);
        }
    }

    public void Added(Component component)
    {
        AssertNotDrawing();
        if (batchDepth > 0)
            batch.Add(component);
        else if (component.GameObject.ActiveInHierarchy)
            Wake(component);
    }

    private void Wake(Component component)
    {
        component.Awoken = true;
        Call(component, static c => c.InvokeAwake());
        if (component.Enabled && component.GameObject.ActiveInHierarchy && !component.IsDestroyed)
            Enable(component);
    }

    public void Enable(Component component)
    {
        Call(component, static c => c.InvokeOnEnable());
        if (!component.Started && !toStart.Contains(component))
            toStart.Add(component);
    }

    /// <summary>
    /// Enables or disables the components below <paramref name="root"/> after its activity in the
    /// hierarchy changed; the walk stops at an object that is off by its own flag, whose subtree
    /// was not active before and is not now.
    /// </summary>
    public void HierarchyActivityChanged(GameObject root, bool active)
    {
        AssertNotDrawing();
        // Handlers may switch other objects on or off, so each call walks lists of its own; they are reused.
        var objects = objectLists.Count > 0 ? objectLists.Pop() : [];
        var components = componentLists.Count > 0 ? componentLists.Pop() : [];
        try
        {
            AddActiveSubtree(root, objects);
            for (var i = 0; i < objects.Count; i++)
            {
                var obj = objects[i];
                if (obj.ActiveInHierarchy != active)
                    continue;
                components.Clear();
                components.AddRange(obj.Components);
                for (var k = 0; k < components.Count; k++)
                {
                    var component = components[k];
                    if (component.IsDestroyed || batch.Contains(component))
                        continue;
                    if (active)
                    {
                        if (!component.Awoken)
                            Wake(component);
                        else if (component.Enabled)
                            Enable(component);
                    }
                    else
                    {
                        component.StopAllRoutines();
                        if (component.Awoken && component.Enabled)
                            Disable(component);
                    }
                }
            }
        }
        finally
        {
            objects.Clear();
            components.Clear();
            objectLists.Push(objects);
            componentLists.Push(components);
        }
    }

    /// <summary>Calls OnDisable through the guard: a failing handler is logged, never thrown at the caller.</summary>
    public void Disable(Component component)
    {
        AssertNotDrawing();
        Call(component, static c => c.InvokeOnDisable());
    }

    public void Destroy(GameObject root)
    {
        AssertNotDrawing();
        if (root.IsDestroyed)
            return;
        // Who was enabled must be known before anything is marked destroyed.
        foreach (var obj in Subtree(root))
        {
            foreach (var component in obj.Components)
            {
                if (component.IsActiveAndEnabled)
                    toDisableOnDestroy.Add(component);
            }
        }
        foreach (var obj in Subtree(root))
        {
            obj.IsDestroyed = true;
            foreach (var component in obj.Components)
                component.StopAllRoutines();
        }
        toDestroy.Add(root);
    }

    public void DestroyComponent(Component component)
    {
        AssertNotDrawing();
        if (component.IsDestroyed)
            return;
        componentsToDestroy.Add((component, component.IsActiveAndEnabled));
        component.Removed = true;
        component.StopAllRoutines();
    }

    public void MoveToScene(GameObject root, Scene scene)
    {
        // The old scene's list drops the object at the next flush; walks skip it meanwhile.
        foreach (var obj in Subtree(root))
        {
            obj.Scene = scene;
            scene.objects.Add(obj);
        }
        scenesDirty = true;
    }

    /// <summary>Marks a scene's lists for compaction at the next flush.</summary>
    public void MarkScenesDirty() => scenesDirty = true;

    /// <summary>
    /// The safe point: destroyed objects and components leave (OnDisable, then OnDestroy), then
    /// pending Start calls run; repeated until nothing is pending, so objects created by a Start
    /// are started in the same pass.
    /// </summary>
    public void Flush()
    {
        while (toDestroy.Count > 0 || componentsToDestroy.Count > 0 || toStart.Count > 0)
        {
            FlushDestroyed();
            var starting = toStart.ToArray();
            toStart.Clear();
            foreach (var component in starting)
            {
                if (component.Started || !component.IsActiveAndEnabled)
                    continue;
                component.Started = true;
                Call(component, static c => c.InvokeStart());
            }
        }
        if (scenesDirty)
        {
            scenesDirty = false;
            foreach (var scene in game.AllScenes())
                scene.objects.RemoveAll(o => o.IsDestroyed || o.Scene != scene);
        }
    }

    private void FlushDestroyed()
    {
        var alone = componentsToDestroy.ToArray();
        componentsToDestroy.Clear();
        foreach (var (component, wasEnabled) in alone)
        {
            if (wasEnabled)
                Call(component, static c => c.InvokeOnDisable());
            if (component.Awoken)
                Call(component, static c => c.InvokeOnDestroy());
            component.GameObject.RemoveDestroyedComponents();
        }

        var leaving = toDestroy.ToArray();
        toDestroy.Clear();
        var disabling = toDisableOnDestroy.ToHashSet();
        toDisableOnDestroy.Clear();
        foreach (var root in leaving)
        {
            foreach (var obj in Subtree(root).ToArray())
            {
                // By index: a handler may add a component to the object that is leaving.
                var components = obj.Components;
                for (var k = 0; k < components.Count; k++)
                {
                    var component = components[k];
                    if (component.Removed)
                        continue;
                    // Enabled when its object was destroyed, and never disabled since: a destroyed component ignores Enabled.
                    if (disabling.Contains(component))
                        Call(component, static c => c.InvokeOnDisable());
                    if (component.Awoken)
                        Call(component, static c => c.InvokeOnDestroy());
                    component.Removed = true;
                }
            }
            root.DetachFromParent();
            scenesDirty = true;
        }
    }

    public void UpdateAll()
    {
        foreach (var obj in Snapshot(walk))
        {
            if (!obj.ActiveInHierarchy)
                continue;
            var components = obj.Components;
            for (var k = 0; k < components.Count; k++)
            {
                var component = components[k];
                if (!component.Started || !component.Enabled || component.IsDestroyed)
                    continue;
                try
                {
                    component.InvokeUpdate();
                }
                catch (Exception e)
                {
                    game.Log.Error($"{component.GetType().Name}.Update on '{obj.Name}' failed: {e}");
                }
                if (!obj.ActiveInHierarchy)
                    break;
            }
        }
    }

    public void StepRoutines(bool endOfFrame)
    {
        InEndOfFrame = endOfFrame;
        foreach (var obj in Snapshot(walk))
        {
            var components = obj.Components;
            for (var k = 0; k < components.Count && obj.ActiveInHierarchy; k++)
            {
                if (components[k].Awoken && !components[k].IsDestroyed)
                    components[k].StepRoutines(endOfFrame);
            }
        }
        InEndOfFrame = false;
    }

    public void Pause(bool paused)
    {
        // A list of its own: a pause raised from inside Update or a routine must not disturb their walk.
        foreach (var obj in Snapshot([]))
        {
            foreach (var component in obj.Components.ToArray())
            {
                if (component.IsActiveAndEnabled)
                    Call(component, c => c.InvokeOnApplicationPause(paused));
            }
        }
    }

    /// <summary>Runs <paramref name="draw"/> with structural changes refused (in debug builds).</summary>
    public void WhileDrawing(Action draw)
    {
        drawing = true;
        try
        {
            draw();
        }
        finally
        {
            drawing = false;
        }
    }

    /// <summary>
    /// The live, active objects as the walk begins, in scene load order and creation order: one
    /// created or moved to another scene during the walk is visited at most once.
    /// </summary>
    private List<GameObject> Snapshot(List<GameObject> into)
    {
        into.Clear();
        for (var s = 0; s < game.SceneSlotCount; s++)
        {
            var scene = game.SceneSlot(s);
            var objects = scene.objects;
            for (var j = 0; j < objects.Count; j++)
            {
                var obj = objects[j];
                if (obj.Scene == scene && obj.ActiveInHierarchy)
                    into.Add(obj);
            }
        }
        return into;
    }

    private static void AddActiveSubtree(GameObject root, List<GameObject> into)
    {
        into.Add(root);
        var children = root.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
                AddActiveSubtree(children[i], into);
        }
    }

    private static IEnumerable<GameObject> Subtree(GameObject root)
    {
        yield return root;
        foreach (var child in root.Children)
        {
            foreach (var below in Subtree(child))
                yield return below;
        }
    }

    private void Call(Component component, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception e)
        {
            game.Log.Error($"{component.GetType().Name} on '{component.GameObject.Name}' failed: {e}");
        }
    }

    [Conditional("DEBUG")]
    private void AssertNotDrawing()
    {
        if (drawing)
            throw new InvalidOperationException("Objects cannot be created, activated or destroyed while the frame is drawn");
    }
}
