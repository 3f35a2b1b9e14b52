using Platform.Core;

namespace Platform.Animation;

/// <summary>A track of sorted keys of one value type, bound once to a typed setter.</summary>
public sealed class KeyframeTrack<T> : AnimationTrack
{
    private readonly List<Keyframe<T>> keys = [];
    private readonly Func<T, T, float, T> blend;
    private readonly Func<GameObject, Action<T>?> bind;

    internal KeyframeTrack(string path, string property, Func<T, T, float, T> blend, Func<GameObject, Action<T>?> bind)
        : base(path, property)
    {
        this.blend = blend;
        this.bind = bind;
    }

    /// <summary>Keys in time order.</summary>
    public IReadOnlyList<Keyframe<T>> Keys => keys;

    public override float Duration => keys.Count == 0 ? 0f : keys[^1].Time;

    /// <summary>Adds a key in time order; a key at the same time replaces the old one.</summary>
    public KeyframeTrack<T> Key(float time, T value, Ease ease = Ease.Linear)
    {
        var key = new Keyframe<T>(Math.Max(0f, time), value, ease);
        var index = Search(key.Time);
        if (index >= 0 && keys[index].Time == key.Time)
            keys[index] = key;
        else
            keys.Insert(index + 1, key);
        return this;
    }

    /// <summary>The value at <paramref name="time"/>: the first key's before it, the last key's after it.</summary>
    public T Evaluate(float time)
    {
        if (keys.Count == 0)
            return default!;
        var index = Search(time);
        if (index < 0)
            return keys[0].Value;
        if (index == keys.Count - 1)
            return keys[index].Value;
        var from = keys[index];
        var to = keys[index + 1];
        var u = (time - from.Time) / (to.Time - from.Time);
        return blend(from.Value, to.Value, Easing.Apply(from.Ease, u));
    }

    internal override Action<float>? Bind(GameObject target)
    {
        var set = bind(target);
        return set == null ? null : time => set(Evaluate(time));
    }

    /// <summary>Index of the last key at or before <paramref name="time"/>, or −1.</summary>
    private int Search(float time)
    {
        int low = 0, high = keys.Count - 1, found = -1;
        while (low <= high)
        {
            var mid = (low + high) >>> 1;
            if (keys[mid].Time <= time)
            {
                found = mid;
                low = mid + 1;
            }
            else
                high = mid - 1;
        }
        return found;
    }
}
