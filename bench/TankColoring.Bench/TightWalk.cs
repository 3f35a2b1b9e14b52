namespace TankColoring.Bench;

/// <summary>
/// The floor for building areas: a breadth-first walk over every fillable group with plain arrays
/// reused between calls, recording nothing but the reached flags.
/// </summary>
public sealed class TightWalk(bool[] mask)
{
    private const int W = 1024;
    private const int H = 768;
    private readonly bool[] reached = new bool[mask.Length];
    private readonly int[] queue = new int[mask.Length + 1];

    public int Run()
    {
        Array.Clear(reached);
        var groups = 0;
        for (var seed = 0; seed < mask.Length; seed++)
        {
            if (!mask[seed] || reached[seed])
                continue;
            groups++;
            reached[seed] = true;
            int head = 0, tail = 0;
            queue[tail++] = seed;
            while (head < tail)
            {
                var p = queue[head++];
                var x = p & (W - 1);
                if (p >= W) Visit(p - W, ref tail);
                if (x + 1 < W) Visit(p + 1, ref tail);
                if (x > 0) Visit(p - 1, ref tail);
                if (p < (H - 1) * W) Visit(p + W, ref tail);
            }
        }
        return groups;
    }

    private void Visit(int j, ref int tail)
    {
        if (mask[j] && !reached[j])
        {
            reached[j] = true;
            queue[tail++] = j;
        }
    }
}
