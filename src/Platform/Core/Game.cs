using Platform.Graphics;
using Platform.Services;
using Platform.Storage;

namespace Platform.Core;

/// <summary>
/// One running game: its scenes, objects, clock, input and services. A backend creates it and
/// drives each frame through <see cref="Tick"/>, <see cref="Render"/> and <see cref="EndOfFrame"/>.
/// </summary>
public sealed class Game : IDisposable
{
    // One engine per thread: the game runs on one thread, and parallel tests each own theirs.
    [ThreadStatic]
    private static Game? current;

    private readonly Scene persistent;

    public Game(GameSetup setup)
    {
        Log = new Log { ToConsole = setup.LogToConsole };
        Log.OpenFile(setup.Paths.LogFile);
        Time = new Time(setup.RealClock);
        Input = new Input.Input();
        Application = new Application(setup.Display, setup.Paths, setup.PackagePath, setup.SystemLanguage, Log, setup.RandomSeed);
        Preferences = new PreferenceStore(setup.Paths.PreferencesFile, Log);
        Resources = new ContentPackage(setup.PackagePath, Log);
        Lifecycle = new Lifecycle(this);
        SceneManager = new SceneManager(this);
        persistent = new Scene(this, "DontDestroyOnLoad");
        current = this;
    }

    /// <summary>The engine running on this thread.</summary>
    public static Game Current => current ?? throw new InvalidOperationException("No engine runs on this thread");

    public static Game? TryGetCurrent() => current;

    public Log Log { get; }
    public Time Time { get; }
    public Input.Input Input { get; }
    public Application Application { get; }
    public PreferenceStore Preferences { get; }
    public ContentPackage Resources { get; }
    public SceneManager SceneManager { get; }
    internal Lifecycle Lifecycle { get; }

    /// <summary>Where new root objects go: the first loaded scene, or the persistent one.</summary>
    public Scene ActiveScene => SceneManager.GetSceneAt(0) ?? persistent;

    /// <summary>Moves a root object out of its scene so that unloading the scene leaves it alive.</summary>
    public void MakePersistent(GameObject obj)
    {
        var root = obj;
        while (root.Parent != null)
            root = root.Parent;
        if (root.Scene != persistent)
            Lifecycle.MoveToScene(root, persistent);
    }

    /// <summary>
    /// Creates objects as one group: their components awake together when <paramref name="build"/>
    /// returns, so fields set by the builder are in place before any Awake.
    /// </summary>
    public void Build(Action build)
    {
        Lifecycle.OpenBatch();
        try
        {
            build();
        }
        finally
        {
            Lifecycle.CloseBatch();
        }
    }

    /// <summary>Steps 2–5 of a frame: structural changes, updates, routines.</summary>
    public void Tick(float deltaTime, Input.InputSnapshot input)
    {
        current = this;
        Time.BeginFrame(deltaTime);
        Input.BeginFrame(input);
        SceneManager.ProcessPending();
        Lifecycle.Flush();
        Lifecycle.UpdateAll();
        Lifecycle.StepRoutines(endOfFrame: false);
        Lifecycle.Flush();
    }

    /// <summary>Step 6: everything drawable, in scene and hierarchy order.</summary>
    public void Render(IRenderer renderer) => Lifecycle.Render(renderer);

    /// <summary>Step 7: routines waiting for the end of the frame.</summary>
    public void EndOfFrame() => Lifecycle.StepRoutines(endOfFrame: true);

    /// <summary>Tells every enabled component that the application went to the background or came back.</summary>
    public void Pause(bool paused) => Lifecycle.Pause(paused);

    internal IEnumerable<Scene> AllScenes()
    {
        var loaded = SceneManager.Loaded;
        for (var i = 0; i < loaded.Count; i++)
            yield return loaded[i];
        yield return persistent;
    }

    /// <summary>Quits in order: every scene is destroyed, then preferences are flushed and the log closed.</summary>
    public void Dispose()
    {
        SceneManager.UnloadAll();
        foreach (var root in persistent.RootObjects.ToArray())
            root.Destroy();
        Lifecycle.Flush();
        Preferences.Flush();
        Resources.Dispose();
        Log.Dispose();
        if (current == this)
            current = null;
    }
}
