using Platform.Animation;
using Platform.Audio;
using Platform.Graphics;
using Platform.Input.Gestures;
using Platform.Particles;
using Platform.Services;
using Platform.Storage;
using Platform.UI;

namespace Platform.Core;

/// <summary>
/// One running game: its scenes, objects, clock, input and services. A backend creates it and
/// drives each frame through <see cref="RunFrame"/>.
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
    private readonly Action renderCurrent;

    public Game(GameSetup setup)
    {
        Log = new Log { ToConsole = setup.LogToConsole };
        FileRequestsOnNextFrame = setup.FileRequestsOnNextFrame;
        Log.OpenFile(setup.Paths.LogFile);
        Time = new Time(setup.RealClock);
        Input = new Input.Input();
        Application = new Application(setup.Display, setup.Paths, setup.PackagePath, setup.SystemLanguage, Log, setup.RandomSeed);
        Preferences = new PreferenceStore(setup.Paths.PreferencesFile, Log);
        Resources = new ContentPackage(setup.PackagePath, Log);
        Assets = new ResourceCache(Resources, Log);
        Lifecycle = new Lifecycle(this);
        SceneManager = new SceneManager(this);
        persistent = new Scene(this, "DontDestroyOnLoad");
        RenderPass = new RenderPass(this);
        Interface = new InterfaceSystem(this, setup.ReferenceScreen);
        Animation = new AnimationSystem(this);
        Audio = new AudioSystem(Log, Resources, setup.AudioDevice, setup.RealClock);
        Gestures = new GestureSystem(this);
        before = current.Value;
        Pool = new ObjectPool(this);
        current.Value = this;

        // The frame, in order. Input comes first so that this frame's clicks and gestures are
        // seen by Update; animators step after the routines and raise their events after the
        // step; layout runs once everything that moves widgets has run.
        renderCurrent = RenderCurrent;
        phases =
        [
            ("structural changes", () =>
            {
                SceneManager.ProcessPending();
                Lifecycle.Flush();
            }),
            ("interface events", Interface.DispatchEvents),
            ("gestures", Gestures.Update),
            ("update", Lifecycle.UpdateAll),
            ("routines", () => Lifecycle.StepRoutines(endOfFrame: false)),
            ("animators", Animation.Step),
            ("audio", Audio.Step),
            ("safe point", Lifecycle.Flush),
            ("layout", Interface.Layout),
            ("render", Redraw),
            ("end of frame", () => Lifecycle.StepRoutines(endOfFrame: true)),
        ];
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

    /// <summary>The backend's drawing, set by the host; null while nothing draws.</summary>
    public IRenderer? Renderer { get; set; }

    /// <summary>What the frame's render phase draws with instead of <see cref="Renderer"/>, when set: a host's look at the frame before it is drawn.</summary>
    public IRenderer? FrameRenderer { get; set; }

    public InterfaceSystem Interface { get; }
    public AnimationSystem Animation { get; }
    public AudioSystem Audio { get; }
    public GestureSystem Gestures { get; }

    /// <summary>Reusable instances of named templates, such as particle effects.</summary>
    public ObjectPool Pool { get; }
    internal RenderPass RenderPass { get; }

    /// <summary>Enabled cameras in the order they were enabled.</summary>
    internal List<Camera> Cameras { get; } = [];

    /// <summary>The enabled cameras that draw into the window rather than into a texture.</summary>
    public IEnumerable<Camera> WindowCameras => Cameras.Where(c => c.TargetTexture == null && c.IsActiveAndEnabled);

    /// <summary>Names of the frame's phases in the order they run, for reports.</summary>
    public IEnumerable<string> PhaseNames => phases.Select(p => p.Name);

    public Log Log { get; }

    /// <summary>See <see cref="GameSetup.FileRequestsOnNextFrame"/>.</summary>
    public bool FileRequestsOnNextFrame { get; }
    public Time Time { get; }
    public Input.Input Input { get; }
    public Application Application { get; }
    public PreferenceStore Preferences { get; }
    public ContentPackage Resources { get; }

    /// <summary>Decoded resources by path: texts, textures and sprites.</summary>
    public ResourceCache Assets { get; }
    public SceneManager SceneManager { get; }
    internal Lifecycle Lifecycle { get; }

    /// <summary>Where new root objects go: the first loaded scene, or the persistent one.</summary>
    public Scene ActiveScene => SceneManager.GetSceneAt(0) ?? persistent;

    /// <summary>
    /// Frees what nothing holds any more: a full collection, the cache's dead entries, and the
    /// GPU copies of textures that were destroyed or collected.
    /// </summary>
    internal void ReleaseUnusedResources()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assets.Sweep();
        Renderer?.ReleaseUnused();
    }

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
    /// One whole frame with the input read at its start; <paramref name="phaseTimes"/>, when
    /// given, receives the milliseconds of each phase.
    /// </summary>
    public void RunFrame(float deltaTime, Input.InputSnapshot input, Span<double> phaseTimes = default)
    {
        current.Value = this;
        Time.BeginFrame(deltaTime);
        Input.BeginFrame(input);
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

    /// <summary>Draws the current state once more, outside a frame; the window's screenshot uses it.</summary>
    public void Redraw()
    {
        if (FrameRenderer != null || Renderer != null)
            Lifecycle.WhileDrawing(renderCurrent);
    }

    private void RenderCurrent() => RenderPass.Render((FrameRenderer ?? Renderer)!);

    /// <summary>
    /// Tells every enabled component that the application went to the background or came back,
    /// inside this game's scope: hosts raise it between frames. Going away, then writes the
    /// preferences out, as a game in the background may be killed.
    /// </summary>
    public void Pause(bool paused)
    {
        using (Enter())
            Lifecycle.Pause(paused);
        if (paused)
            Preferences.Flush();
    }

    /// <summary>
    /// Ends the run in order, in this game's scope, whatever ended the loop: the first call raises
    /// the application's Quitting (screens save there); later ones do nothing.
    /// </summary>
    public void Quit()
    {
        using (Enter())
            Application.Quit();
    }

    internal IEnumerable<Scene> AllScenes()
    {
        for (var i = 0; i < SceneSlotCount; i++)
            yield return SceneSlot(i);
    }

    // The frame's own walks go by index: an iterator would allocate every frame.
    internal int SceneSlotCount => SceneManager.Loaded.Count + 1;

    /// <summary>The loaded scenes in load order, then the persistent one.</summary>
    internal Scene SceneSlot(int index) => index < SceneManager.Loaded.Count ? SceneManager.Loaded[index] : persistent;

    /// <summary>Quits in order: every scene is destroyed, then preferences are flushed and the log closed.</summary>
    public void Dispose()
    {
        SceneManager.UnloadAll();
        foreach (var root in persistent.RootObjects.ToArray())
            root.Destroy();
        Lifecycle.Flush();
        Audio.Dispose();
        Preferences.Flush();
        Locals.Dispose();
        Resources.Dispose();
        Log.Dispose();
        disposed = true;
        if (current.Value == this)
            current.Value = before is { disposed: false } ? before : null;
    }
}
