/*
 * Serves the tests as an observer: each override adds a line of object name and call, such as
 * "A.Update", to Journal, and tests compare the whole list.
 */
using Platform.Core;
using Platform.Graphics;

namespace Platform.Tests.Core;

/// <summary>A component that writes every lifecycle call into a shared journal.</summary>
public class Probe : Renderer
{
    public List<string> Journal { get; set; } = [];

    /// <summary>A probe on <paramref name="obj"/> that writes into <paramref name="journal"/>.</summary>
    public static Probe Add(GameObject obj, List<string> journal)
    {
        // Calls made before AddComponent returns go to the default list, not to the given journal.
        var probe = obj.AddComponent<Probe>();
        probe.Journal = journal;
        return probe;
    }
    public Action<Probe>? OnUpdate { get; set; }

    private string Name => GameObject.Name;

    protected override void Awake() => Journal.Add($"{Name}.Awake");
    protected override void OnEnable() => Journal.Add($"{Name}.OnEnable");
    protected override void Start() => Journal.Add($"{Name}.Start");

    protected override void Update()
    {
        // Written before the hook runs, so the entry is there even if the hook throws, and
        // whatever the hook causes follows it.
        Journal.Add($"{Name}.Update");
        OnUpdate?.Invoke(this);
    }

    protected override void OnDisable() => Journal.Add($"{Name}.OnDisable");
    protected override void OnDestroy() => Journal.Add($"{Name}.OnDestroy");
    protected override void OnApplicationPause(bool paused) => Journal.Add($"{Name}.Pause({paused})");
    public override void Render(in RenderContext context) => Journal.Add($"{Name}.Draw");
}
