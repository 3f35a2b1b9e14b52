namespace Platform.Core;

/// <summary>
/// One running game's objects: its scenes and their objects, its clock, routines, per-game state,
/// log and the subsystems it is assembled from. Whoever assembles it attaches the subsystems and
/// names the frame's phases; a host drives each frame.
/// </summary>
public sealed class Game : IDisposable
{
    // The game whose scope the code runs in; it flows into background work started from there.
    private static readonly AsyncLocal<Game?> current = new();

    private readonly Scene persistent;

    // The game that was current where this one was made; it is current again when this one ends.
    private readonly Game? before;
    private bool disposed;
    private readonly (string Name, Action Run)[] phases;

    /// <summary>
    /// Makes a game that writes to <paramref name="log"/> (closed with it) and reads seconds from
    /// <paramref name="realClock"/>; <paramref name="assemble"/> attaches its subsystems, in this
    /// game's scope, and returns the frame's phases in the order they run.
    /// </summary>
    public Game(Log log, Func<double> realClock, Func<Game, (string Name, Action Run)[]> assemble)
    {
        Log = log;
        Time = new Time(realClock);
        Lifecycle = new Lifecycle(this);
        SceneManager = new SceneManager(this);
        persistent = new Scene(this, "DontDestroyOnLoad");
        before = current.Value;
        current.Value = this;
        phases = assemble(this);
    }

    /// <summary>The game whose scope this code runs in.</summary>
    public static Game Current => current.Value ?? throw new InvalidOperationException("No game is running here");

    public static Game? TryGetCurrent() => current.Value;

    /// <summary>
    /// Makes this the current game until the returned scope is disposed, which restores the one
    /// before. Each frame enters its game by itself.
    /// </summary>
    public IDisposable Enter()
    {
        var previous = current.Value;
        current.Value = this;
        return new Scope(previous);
    }

    private sealed class Scope(Game? previous) : IDisposable
    {
        public void Dispose() => current.Value = previous;
    }

    /// <summary>Per-game state: singleton slots and the values the game publishes for itself.</summary>
    public GameLocals Locals { get; } = new();

    /// <summary>Names of the frame's phases in the order they run, for reports.</summary>
    public IEnumerable<string> PhaseNames => phases.Select(p => p.Name);

    /// <summary>The subsystems this game is assembled from.</summary>
    public GameSystems Systems { get; } = new();

    public Log Log { get; }
    public Time Time { get; }
    public SceneManager SceneManager { get; }
    internal Lifecycle Lifecycle { get; }

    /// <summary>Where new root objects go: the first loaded scene, or the persistent one.</summary>
    public Scene ActiveScene => SceneManager.GetSceneAt(0) ?? persistent;

    /// <summary>
    /// Frees what nothing holds any more: a full collection, then what the subsystems keep for
    /// objects that are gone, such as cached resources and the GPU copies of textures; then the
    /// memory all that held goes back to the system (<see cref="MemoryRelease.Collect"/>), which a
    /// plain collection would keep.
    /// </summary>
    internal void ReleaseUnusedResources()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        ReleasingUnused?.Invoke();
        MemoryRelease.Collect();
    }

    /// <summary>Raised when unused resources are released, after the collection.</summary>
    internal event Action? ReleasingUnused;

    /// <summary>Components of type T in every loaded scene and the persistent one, inactive ones too if asked.</summary>
    public IEnumerable<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        AllScenes().SelectMany(scene => scene.FindObjectsOfType<T>(includeInactive));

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

    /// <summary>
    /// The frame's phases in order, with the clock advanced by <paramref name="deltaTime"/> first;
    /// <paramref name="phaseTimes"/>, when given, receives the milliseconds of each phase.
    /// </summary>
    public void RunPhases(float deltaTime, Span<double> phaseTimes = default)
    {
        current.Value = this;
        Time.BeginFrame(deltaTime);
        for (var i = 0; i < phases.Length; i++)
        {
            var start = phaseTimes.IsEmpty ? 0 : System.Diagnostics.Stopwatch.GetTimestamp();
            phases[i].Run();
            if (!phaseTimes.IsEmpty && i < phaseTimes.Length)
                phaseTimes[i] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        FrameEnded?.Invoke();
    }

    /// <summary>Raised after the last phase of every frame; observers such as the interface tree listen here.</summary>
    public event Action? FrameEnded;

    internal IEnumerable<Scene> AllScenes()
    {
        for (var i = 0; i < SceneSlotCount; i++)
            yield return SceneSlot(i);
    }

    // The frame's own walks go by index: an iterator would allocate every frame.
    internal int SceneSlotCount => SceneManager.Loaded.Count + 1;

    /// <summary>The loaded scenes in load order, then the persistent one.</summary>
    internal Scene SceneSlot(int index) => index < SceneManager.Loaded.Count ? SceneManager.Loaded[index] : persistent;

    /// <summary>Quits in order: every scene is destroyed, then the subsystems (the last attached first) and the per-game state, and the log is closed.</summary>
    public void Dispose()
    {
        SceneManager.UnloadAll();
        foreach (var root in persistent.RootObjects.ToArray())
            root.Destroy();
        Lifecycle.Flush();
        Systems.Dispose();
        Locals.Dispose();
        Log.Dispose();
        disposed = true;
        if (current.Value == this)
            current.Value = before is { disposed: false } ? before : null;
    }
}
