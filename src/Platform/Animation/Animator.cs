using System.Text;
using Platform.Core;

namespace Platform.Animation;

/// <summary>
/// Plays named states, each a clip, on one or more layers; later layers write over earlier ones.
/// The game's animation step advances it on game time while it is enabled and its object active;
/// <see cref="Update(float)"/> steps it by hand. Events are raised after the step that reached them.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<AnimatorLayer> layers = [];
    private readonly Dictionary<AnimationClip, Action<float>[]> bound = [];
    private readonly List<AnimationEventCall> due = [];

    /// <summary>Steps with the frame's wall time instead of game time.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Layers made so far by <see cref="AddState"/>.</summary>
    public int LayerCount => layers.Count;

    /// <summary>Some layer plays a looping clip, or a clip that has not reached its end.</summary>
    public bool IsPlaying => layers.Exists(l => l.IsPlaying);

    /// <summary>Some layer plays a clip that does not loop and has not reached its end.</summary>
    internal bool IsMidClip => layers.Exists(l => l.IsPlaying && !l.Current!.Clip.Loop);

    /// <summary>A stable hash of a state name, the same in every run and process (FNV-1a over UTF-8).</summary>
    public static int StringToHash(string name)
    {
        var size = Encoding.UTF8.GetByteCount(name);
        Span<byte> bytes = size <= 256 ? stackalloc byte[size] : new byte[size];
        Encoding.UTF8.GetBytes(name, bytes);
        var hash = 2166136261u;
        foreach (var b in bytes)
            hash = (hash ^ b) * 16777619u;
        return unchecked((int)hash);
    }

    /// <summary>Adds a state to a layer, making the layers up to it; a state of the same name there is replaced.</summary>
    public AnimatorState AddState(string name, AnimationClip clip, int layer = 0)
    {
        while (layers.Count <= layer)
            layers.Add(new AnimatorLayer());
        var state = new AnimatorState(name, clip);
        layers[layer].Add(state);
        return state;
    }

    /// <summary>Whether <paramref name="layer"/> holds a state of this name hash.</summary>
    public bool HasState(int layer, int stateHash) => layer >= 0 && layer < layers.Count && layers[layer].Find(stateHash) != null;

    /// <summary><see cref="Play(int, int, float)"/> by the state's name.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) => Play(StringToHash(stateName), layer, normalizedTime);

    /// <summary>
    /// Starts a state at a fraction of its clip; layer −1 is the first layer that holds it. The next
    /// step, even of zero time, applies the pose there and fires an event exactly at that time.
    /// </summary>
    public void Play(int stateHash, int layer = -1, float normalizedTime = 0f)
    {
        for (var i = layer < 0 ? 0 : layer; i < layers.Count; i++)
        {
            if (layers[i].Find(stateHash) is { } state)
            {
                layers[i].Play(state, normalizedTime);
                return;
            }
            if (layer >= 0)
                break;
        }
        Game.Log.Warning($"Animator on '{GameObject.Name}': no state {stateHash} on layer {layer}");
    }

    /// <summary>What the layer plays now; empty for a layer that plays nothing or does not exist.</summary>
    public AnimatorStateInfo GetCurrentState(int layer) =>
        layer >= 0 && layer < layers.Count ? layers[layer].Info : default;

    /// <summary>Steps every layer by <paramref name="deltaTime"/> seconds now and raises the events it reached.</summary>
    public void Update(float deltaTime)
    {
        var calls = new List<AnimationEventCall>();
        Step(deltaTime, calls);
        AnimationSystem.Raise(calls, Game.Log);
    }

    /// <summary>Steps on the frame's time, adding the events reached to <paramref name="calls"/>.</summary>
    internal void StepFrame(List<AnimationEventCall> calls) =>
        Step(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime, calls);

    private void Step(float deltaTime, List<AnimationEventCall> calls)
    {
        foreach (var layer in layers)
        {
            due.Clear();
            if (layer.Step(this, deltaTime, due) is not { } at)
                continue;
            Sample(layer.Current!.Clip, at);
            calls.AddRange(due);
        }
    }

    private void Sample(AnimationClip clip, float time)
    {
        if (!bound.TryGetValue(clip, out var samplers))
            bound[clip] = samplers = Bind(clip);
        foreach (var sample in samplers)
            sample(time);
    }

    // Each track finds its object and setter once; the hierarchy a clip animates is fixed by then.
    private Action<float>[] Bind(AnimationClip clip)
    {
        var samplers = new List<Action<float>>();
        foreach (var track in clip.Tracks)
        {
            var target = track.Resolve(GameObject);
            var sampler = target == null ? null : track.Bind(target);
            if (sampler == null)
                Game.Log.Warning($"Clip '{clip.Name}' on '{GameObject.Name}': no {track.Property} at '{track.Path}'");
            else
                samplers.Add(sampler);
        }
        return [.. samplers];
    }

    /// <summary>Joins the game's animation step.</summary>
    protected override void OnEnable() => Game.Animation.Register(this);

    /// <summary>Leaves the game's animation step; its state and pose stay as they are.</summary>
    protected override void OnDisable() => Game.Animation.Unregister(this);
}
