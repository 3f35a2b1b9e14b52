namespace Platform.Core;

/// <summary>
/// Scenes by path: each path has a builder registered at start-up that creates the scene's
/// objects in code. Scenes load beside the ones already loaded, at once or on a later frame.
/// </summary>
public sealed class SceneManager
{
    private readonly Game game;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<Scene> loaded = [];
    private readonly List<(SceneOperation Operation, Work Kind)> pending = [];

    private enum Work
    {
        Load,
        Unload,
        Release,
    }

    internal SceneManager(Game game) => this.game = game;

    /// <summary>Loaded scenes in load order; a scene being unloaded stays until its unload is done.</summary>
    internal IReadOnlyList<Scene> Loaded => loaded;

    public void Register(string path, Action<Scene> build) => builders[path] = build;

    public bool IsRegistered(string path) => builders.ContainsKey(path);

    public int SceneCount => loaded.Count;

    /// <summary>The loaded scene at <paramref name="index"/>, or null past the end.</summary>
    public Scene? GetSceneAt(int index) => index >= 0 && index < loaded.Count ? loaded[index] : null;

    public Scene? GetScene(string path) => loaded.FirstOrDefault(s => s.Path == path && !s.IsUnloaded);

    /// <summary>Builds the scene now; its components awake before this returns and start before their first update.</summary>
    public Scene? LoadScene(string path)
    {
        if (!builders.TryGetValue(path, out var build))
        {
            game.Log.Error($"Scene not registered: {path}");
            return null;
        }
        var scene = new Scene(game, path);
        loaded.Add(scene);
        game.Lifecycle.OpenBatch();
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            game.Log.Error($"Scene {path} failed to build: {e}");
        }
        finally
        {
            game.Lifecycle.CloseBatch();
        }
        return scene;
    }

    /// <summary>Loads the scene at the first safe point of a later frame.</summary>
    public SceneOperation LoadSceneAsync(string path)
    {
        var operation = new SceneOperation(path);
        pending.Add((operation, Work.Load));
        return operation;
    }

    /// <summary>Destroys the scene's objects at the first safe point of a later frame.</summary>
    public SceneOperation UnloadSceneAsync(string path)
    {
        var operation = new SceneOperation(path);
        pending.Add((operation, Work.Unload));
        return operation;
    }

    /// <summary>Frees what nothing holds any more; done on a later frame.</summary>
    public SceneOperation ReleaseUnusedResources()
    {
        var operation = new SceneOperation("");
        pending.Add((operation, Work.Release));
        return operation;
    }

    /// <summary>Carries out the operations requested before this frame.</summary>
    internal void ProcessPending()
    {
        if (pending.Count == 0)
            return;
        var due = pending.ToArray();
        pending.Clear();
        foreach (var (operation, kind) in due)
        {
            switch (kind)
            {
                case Work.Load:
                    LoadScene(operation.Path);
                    break;
                case Work.Unload:
                    Unload(operation.Path);
                    break;
                default:
                    game.ReleaseUnusedResources();
                    break;
            }
            operation.IsDone = true;
        }
    }

    private void Unload(string path)
    {
        var scene = GetScene(path);
        if (scene == null)
        {
            game.Log.Warning($"Scene not loaded: {path}");
            return;
        }
        scene.IsUnloaded = true;
        foreach (var root in scene.RootObjects.ToArray())
            root.Destroy();
        game.Lifecycle.Flush();
        loaded.Remove(scene);
    }

    internal void UnloadAll()
    {
        foreach (var scene in loaded.ToArray())
            Unload(scene.Path);
    }
}
