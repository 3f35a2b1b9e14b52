/*
 * Splits an outline raster into separate fillable areas by flood fill and measures how solid each
 * one is. Build scans the pixels in row order and lets each unlabelled clear pixel seed a new
 * area, so area numbers run from 0 without gaps and index Sizes directly. ErodedSizes later works
 * from the finished Labels through SameAround. It walks the whole Sheet.WIDTH × Sheet.HEIGHT grid,
 * so the outline given to Build must hold exactly that many pixels.
 */
namespace Pictures.Generation;

/// <summary>The 4-connected groups of fillable pixels (outline alpha 0) of one sheet.</summary>
public sealed class AreaMap
{
    public const int NONE = -1;

    AreaMap(int[] labels, List<int> sizes)
    {
        Labels = labels;
        Sizes = sizes;
    }

    /// <summary>Area number per pixel (top-down rows), or <see cref="NONE"/> on the outline.</summary>
    public int[] Labels { get; }

    public List<int> Sizes { get; }

    public int Count => Sizes.Count;

    public static AreaMap Build(byte[] outline)
    {
        var labels = new int[outline.Length];
        Array.Fill(labels, NONE);
        var sizes = new List<int>();
        var stack = new Stack<int>();
        for (int seed = 0; seed < outline.Length; seed++)
        {
            if (outline[seed] != 0 || labels[seed] != NONE) continue;
            int label = sizes.Count, size = 0;
            labels[seed] = label;
            stack.Push(seed);
            while (stack.Count > 0)
            {
                int p = stack.Pop();
                size++;
                int x = p % Sheet.WIDTH;
                // Sideways steps test the column, because p - 1 at column 0 is the last pixel of
                // the row above and areas would leak around the sheet's sides.
                if (x > 0) Visit(p - 1);
                if (x < Sheet.WIDTH - 1) Visit(p + 1);
                if (p >= Sheet.WIDTH) Visit(p - Sheet.WIDTH);
                if (p + Sheet.WIDTH < outline.Length) Visit(p + Sheet.WIDTH);
            }
            sizes.Add(size);

            // Labels a pixel when it is pushed rather than when it is popped, so no pixel enters
            // the stack twice or is counted twice in size.
            void Visit(int q)
            {
                if (outline[q] != 0 || labels[q] != NONE) return;
                labels[q] = label;
                stack.Push(q);
            }
        }
        return new AreaMap(labels, sizes);
    }

    /// <summary>
    /// Per area, how many pixels keep a full 5 × 5 neighbourhood inside it (off-sheet counts as
    /// inside, so the sheet's edge does not thin an area).
    /// </summary>
    public int[] ErodedSizes()
    {
        const int R = 2;
        var row = new bool[Labels.Length];
        // The 5 × 5 test is split in two: row marks pixels whose horizontal run of five lies in
        // one area, then five such marks of the same area must stack vertically. Away from the
        // sheet's edge, a 10 × 10 area keeps 6 × 6 = 36 pixels and a strip four wide keeps none.
        for (int y = 0; y < Sheet.HEIGHT; y++)
            for (int x = 0; x < Sheet.WIDTH; x++)
                row[y * Sheet.WIDTH + x] = SameAround(x, y, R);
        var kept = new int[Count];
        for (int y = 0; y < Sheet.HEIGHT; y++)
            for (int x = 0; x < Sheet.WIDTH; x++)
            {
                int p = y * Sheet.WIDTH + x;
                if (Labels[p] == NONE) continue;
                bool all = true;
                for (int dy = -R; dy <= R && all; dy++)
                {
                    int q = Math.Clamp(y + dy, 0, Sheet.HEIGHT - 1) * Sheet.WIDTH + x;
                    all = row[q] && Labels[q] == Labels[p];
                }
                if (all) kept[Labels[p]]++;
            }
        return kept;
    }

    bool SameAround(int x, int y, int r)
    {
        int p = y * Sheet.WIDTH + x;
        int label = Labels[p];
        if (label == NONE) return false;
        for (int dx = -r; dx <= r; dx++)
            if (Labels[y * Sheet.WIDTH + Math.Clamp(x + dx, 0, Sheet.WIDTH - 1)] != label) return false;
        return true;
    }
}
