using System.Numerics;
using Platform.Core;
using Platform.Graphics;

namespace Platform.Animation;

/// <summary>
/// Keyframed tracks and timed events, written in code by the scene builders. Its length is the
/// last key or event unless set; it either stops at its end or loops.
/// </summary>
public sealed class AnimationClip(string name)
{
    /// <summary>The time of an event that fires at the clip's end, whatever its length.</summary>
    public const float END = float.PositiveInfinity;

    private readonly List<AnimationTrack> tracks = [];
    private readonly List<AnimationEvent> events = [];
    private float? length;

    /// <summary>The clip's name, for logs.</summary>
    public string Name { get; } = name;
    /// <summary>Starts over at its end instead of stopping there.</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds from start to end.</summary>
    public float Length
    {
        get
        {
            if (length is { } set)
                return set;
            var last = 0f;
            foreach (var track in tracks)
                last = Math.Max(last, track.Duration);
            foreach (var e in events)
            {
                if (float.IsFinite(e.Time))
                    last = Math.Max(last, e.Time);
            }
            return last;
        }
        set => length = Math.Max(0f, value);
    }

    /// <summary>Tracks in the order they were added; a later track on the same property wins.</summary>
    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>Events in time order; events of the same time keep the order they were added in.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Position relative to the parent.</summary>
    public KeyframeTrack<Vector3> LocalPosition(string path = "") => Add<Vector3>(path, "LocalPosition", TrackTargets.Blend, TrackTargets.LocalPosition);
    /// <summary>An interface rectangle's anchored position.</summary>
    public KeyframeTrack<Vector2> AnchoredPosition(string path = "") => Add<Vector2>(path, "AnchoredPosition", TrackTargets.Blend, TrackTargets.AnchoredPosition);
    /// <summary>Scale relative to the parent.</summary>
    public KeyframeTrack<Vector3> LocalScale(string path = "") => Add<Vector3>(path, "LocalScale", TrackTargets.Blend, TrackTargets.LocalScale);

    /// <summary>Rotation about the viewing axis, in degrees counter-clockwise.</summary>
    public KeyframeTrack<float> Rotation(string path = "") => Add<float>(path, "Rotation", TrackTargets.Blend, TrackTargets.Rotation);

    /// <summary>The colour of an interface graphic or of a sprite renderer.</summary>
    public KeyframeTrack<Rgba32> Color(string path = "") => Add<Rgba32>(path, "Color", TrackTargets.Blend, TrackTargets.Color);

    /// <summary>A canvas group's alpha, or the alpha of a graphic's or sprite's colour, 0..1.</summary>
    public KeyframeTrack<float> Alpha(string path = "") => Add<float>(path, "Alpha", TrackTargets.Blend, TrackTargets.Alpha);

    /// <summary>Whether the object is active; always steps from key to key.</summary>
    public KeyframeTrack<bool> Active(string path = "") => Add<bool>(path, "Active", TrackTargets.Step, TrackTargets.Active);

    /// <summary>A call at <paramref name="time"/> seconds, or at the end with <see cref="END"/>.</summary>
    public AnimationClip AddEvent(float time, Action callback) =>
        AddEvent(new AnimationEvent(time, (_, _) => callback()));

    /// <summary>A call with <paramref name="argument"/>.</summary>
    public AnimationClip AddEvent(float time, Action<object?> callback, object? argument) =>
        AddEvent(new AnimationEvent(time, (_, arg) => callback(arg), argument));

    /// <summary>
    /// An event handled by the component <typeparamref name="T"/> of the animator's object, found
    /// when it fires, so one clip can serve many objects.
    /// </summary>
    public AnimationClip AddEvent<T>(float time, Action<T> callback) where T : class =>
        AddEvent(new AnimationEvent(time, (animator, _) =>
        {
            if (animator.GetComponent<T>() is { } receiver)
                callback(receiver);
            else
                animator.Game.Log.Warning($"Animation event of clip '{Name}': '{animator.GameObject.Name}' has no {typeof(T).Name}");
        }));

    /// <summary>Adds an event after those of the same or an earlier time.</summary>
    public AnimationClip AddEvent(AnimationEvent e)
    {
        var index = events.Count;
        while (index > 0 && events[index - 1].Time > e.Time)
            index--;
        events.Insert(index, e);
        return this;
    }

    private KeyframeTrack<T> Add<T>(string path, string property, Func<T, T, float, T> blend, Func<GameObject, Action<T>?> bind)
    {
        var track = new KeyframeTrack<T>(path, property, blend, bind);
        tracks.Add(track);
        return track;
    }
}
