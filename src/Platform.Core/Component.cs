using System.Collections;

namespace Platform.Core;

/// <summary>
/// A piece of behaviour on a <see cref="GameObject"/>. The engine calls, in this order:
/// <list type="bullet">
/// <item><see cref="Awake"/> once, when the component is created — or, for objects created
/// together (a scene, a template), after the whole group exists — and only once its object is
/// active in the hierarchy (a component on an inactive object awakes when the object is first
/// activated).</item>
/// <item><see cref="OnEnable"/> right after <see cref="Awake"/>, and again each time the component
/// is enabled or its object activated.</item>
/// <item><see cref="Start"/> once, at the next safe point of the frame before the component's first
/// <see cref="Update"/>; every component of a group gets Awake and OnEnable before any gets Start.</item>
/// <item><see cref="Update"/> every frame while the component is enabled and its object active.</item>
/// <item><see cref="OnDisable"/> when the component is disabled, its object deactivated, or before
/// it is destroyed; deactivation also stops the object's routines.</item>
/// <item><see cref="OnDestroy"/> once, when the object (or the component) is destroyed, at the next
/// safe point of the frame — only for a component that had awoken. <see cref="IsDestroyed"/> is
/// true from the destroying call on.</item>
/// <item><see cref="OnApplicationPause"/> with true when the window loses focus or is minimised,
/// and with false when it comes back; only for enabled components of active objects.</item>
/// </list>
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private List<Routine>? routines;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public Game Game => GameObject.Game;
    protected Time Time => Game.Time;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    /// <summary>Set when the component is destroyed alone, or at the safe point where its object leaves.</summary>
    internal bool Removed { get; set; }

    /// <summary>True from the moment the component or its object is destroyed, or its game shut down.</summary>
    public bool IsDestroyed => Removed || GameObject.IsDestroyed;

    /// <summary>
    /// Enabling or disabling calls OnEnable or OnDisable at once when the object is active; a
    /// destroyed component only keeps the flag, and a failing handler is logged.
    /// </summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (!Awoken || !GameObject.ActiveInHierarchy || IsDestroyed)
                return;
            if (value)
                Game.Lifecycle.Enable(this);
            else
                Game.Lifecycle.Disable(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && Awoken && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    // The engine calls the lifecycle through these, so that overrides stay plain "protected".
    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();
    internal void InvokeOnApplicationPause(bool paused) => OnApplicationPause(paused);

    /// <summary>Starts a routine; its first step runs at once, before this call returns.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        if (!GameObject.ActiveInHierarchy || IsDestroyed)
        {
            Game.Log.Warning($"Routine not started: '{GameObject.Name}' is inactive");
            routine.Stop();
            return routine;
        }
        (routines ??= []).Add(routine);
        routine.Step(Time, Game.Lifecycle.InEndOfFrame, Game.Log);
        return routine;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Owner == this)
            routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (routines == null)
            return;
        foreach (var routine in routines)
            routine.Stop();
    }

    /// <summary>Resumes every routine whose wait is over; routines started meanwhile wait their turn.</summary>
    internal void StepRoutines(bool endOfFramePhase)
    {
        if (routines == null || routines.Count == 0)
            return;
        var count = routines.Count;
        for (var i = 0; i < count && i < routines.Count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning && routine.IsReady(Time, endOfFramePhase))
                routine.Step(Time, endOfFramePhase, Game.Log);
        }
        routines.RemoveAll(r => !r.IsRunning);
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Destroys this component alone at the next safe point.</summary>
    public void DestroyComponent() => Game.Lifecycle.DestroyComponent(this);
}
