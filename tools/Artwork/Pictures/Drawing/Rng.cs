namespace Pictures.Drawing;

/// <summary>A tiny fixed generator (xorshift) so scattered details land in the same place on every machine.</summary>
public sealed class Rng(uint seed)
{
    uint state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next(float min, float max)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return min + (max - min) * (state >> 8) / (float)(1 << 24);
    }
}
