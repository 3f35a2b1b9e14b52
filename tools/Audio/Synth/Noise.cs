namespace Audio.Synth;

/// <summary>White noise from a fixed seed (xorshift32), so every run gives the same hiss.</summary>
public sealed class Noise(uint seed)
{
    private uint state = seed == 0 ? 1u : seed;

    /// <summary>The next value, evenly spread over [−1, 1).</summary>
    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / 2147483648.0 - 1.0;
    }
}
