namespace Platform.Particles;

/// <summary>A value over a particle's life (0 at birth, 1 at death), straight between keys.</summary>
public sealed class FloatCurve
{
    private readonly List<(float Time, float Value)> keys = [];

    /// <summary>The same value all life long.</summary>
    public static FloatCurve Constant(float value) => new FloatCurve().Key(0, value);

    /// <summary>Adds a key in time order.</summary>
    public FloatCurve Key(float time, float value)
    {
        var index = keys.FindLastIndex(k => k.Time <= time) + 1;
        keys.Insert(index, (time, value));
        return this;
    }

    /// <summary>The value at life fraction <paramref name="t"/>; 1 without keys.</summary>
    public float Evaluate(float t)
    {
        if (keys.Count == 0)
            return 1f;
        if (t <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Count; i++)
        {
            if (t <= keys[i].Time)
            {
                var (t0, v0) = keys[i - 1];
                var (t1, v1) = keys[i];
                return t1 > t0 ? v0 + (v1 - v0) * (t - t0) / (t1 - t0) : v1;
            }
        }
        return keys[^1].Value;
    }
}
