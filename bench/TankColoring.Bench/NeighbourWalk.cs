namespace TankColoring.Bench;

/// <summary>
/// The fairer floor for building areas: the tight walk that also appends every neighbour of a
/// reached pixel to one list, as the areas' walk lists must.
/// </summary>
public sealed class NeighbourWalk(bool[] mask)
{
    private const int W = 1024;
    private const int H = 768;
    private readonly bool[] reached = new bool[mask.Length];
    private readonly int[] queue = new int[mask.Length + 1];
    private readonly int[] list = new int[4 * mask.Length + 4];

    public int Run()
    {
        Array.Clear(reached);
        var count = 0;
        for (var seed = 0; seed < mask.Length; seed++)
        {
            if (!mask[seed] || reached[seed])
                continue;
            reached[seed] = true;
            int head = 0, tail = 0;
            queue[tail++] = seed;
            while (head < tail)
            {
                var p = queue[head++];
                var x = p & (W - 1);
                if (p >= W) Visit(p - W, ref tail, ref count);
                if (x + 1 < W) Visit(p + 1, ref tail, ref count);
                if (x > 0) Visit(p - 1, ref tail, ref count);
                if (p < (H - 1) * W) Visit(p + W, ref tail, ref count);
            }
        }
        return count;
    }

    private void Visit(int j, ref int tail, ref int count)
    {
        list[count++] = j;
        if (mask[j] && !reached[j])
        {
            reached[j] = true;
            queue[tail++] = j;
        }
    }
}
