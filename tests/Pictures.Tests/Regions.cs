namespace Pictures.Tests;

/// <summary>
/// The checker's own view of a sheet's areas: 4-connected groups of pixels with outline alpha 0,
/// found by a queue walk, and their erosion by a 5 × 5 square.
/// </summary>
public sealed class Regions
{
    public const int W = 1024, H = 768;

    public int[] Of { get; }
    public List<int> Sizes { get; } = [];

    public Regions(byte[] borderRgba)
    {
        Of = new int[W * H];
        Array.Fill(Of, -1);
        var queue = new Queue<int>();
        for (int start = 0; start < Of.Length; start++)
        {
            if (borderRgba[start * 4 + 3] != 0 || Of[start] >= 0) continue;
            int id = Sizes.Count, size = 0;
            Of[start] = id;
            queue.Enqueue(start);
            while (queue.TryDequeue(out int p))
            {
                size++;
                int x = p % W, y = p / W;
                foreach (var (nx, ny) in new[] { (x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1) })
                {
                    if (nx < 0 || ny < 0 || nx >= W || ny >= H) continue;
                    int q = ny * W + nx;
                    if (borderRgba[q * 4 + 3] == 0 && Of[q] < 0)
                    {
                        Of[q] = id;
                        queue.Enqueue(q);
                    }
                }
            }
            Sizes.Add(size);
        }
    }

    /// <summary>Pixels of each region whose whole 5 × 5 square lies in it; off-sheet pixels count as inside.</summary>
    public int[] Eroded()
    {
        var kept = new int[Sizes.Count];
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                int id = Of[y * W + x];
                if (id < 0) continue;
                bool inside = true;
                for (int dy = -2; dy <= 2 && inside; dy++)
                    for (int dx = -2; dx <= 2 && inside; dx++)
                        inside = Of[Math.Clamp(y + dy, 0, H - 1) * W + Math.Clamp(x + dx, 0, W - 1)] == id;
                if (inside) kept[id]++;
            }
        return kept;
    }
}
