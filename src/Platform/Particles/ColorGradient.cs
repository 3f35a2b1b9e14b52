using Platform.Graphics;

namespace Platform.Particles;

/// <summary>A colour with alpha over a particle's life (0 at birth, 1 at death), straight between keys.</summary>
public sealed class ColorGradient
{
    private readonly List<(float Time, Rgba32 Color)> keys = [];

    /// <summary>Adds a key in time order.</summary>
    public ColorGradient Key(float time, Rgba32 color)
    {
        var index = keys.FindLastIndex(k => k.Time <= time) + 1;
        keys.Insert(index, (time, color));
        return this;
    }

    /// <summary>From a colour to the same colour faded out.</summary>
    public static ColorGradient FadeOut(Rgba32 color) =>
        new ColorGradient().Key(0, color).Key(1, new Rgba32(color.R, color.G, color.B, 0));

    /// <summary>The colour at life fraction <paramref name="t"/>; white without keys.</summary>
    public Rgba32 Evaluate(float t)
    {
        if (keys.Count == 0)
            return Rgba32.White;
        if (t <= keys[0].Time)
            return keys[0].Color;
        for (var i = 1; i < keys.Count; i++)
        {
            if (t <= keys[i].Time)
            {
                var (t0, a) = keys[i - 1];
                var (t1, b) = keys[i];
                var u = t1 > t0 ? (t - t0) / (t1 - t0) : 1f;
                return new Rgba32(Mix(a.R, b.R, u), Mix(a.G, b.G, u), Mix(a.B, b.B, u), Mix(a.A, b.A, u));
            }
        }
        return keys[^1].Color;
    }

    private static byte Mix(byte a, byte b, float u) => (byte)MathF.Round(a + (b - a) * u);
}
