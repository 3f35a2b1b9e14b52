using System.Runtime.CompilerServices;

namespace TankColoring.Engine;

/// <summary>
/// What a fill writes for each area: its pixels and rim once each, in ascending order. The same
/// pixels as the area's walk list, but written front to back through memory, which is about three
/// times faster for a large area than the walk's order. The same pass measures each area: its
/// size, its first pixel and its bounds. Buffers are reused from picture to picture.
/// </summary>
internal sealed class AreaFills
{
    private const int WIDTH = PaintController.CANVAS_SIZE_WIDHT;
    private const int HEIGHT = PaintController.CANVAS_SIZE_HEIGHT;

    private int[] indices = [];
    private int[] starts = [];
    private int[] counts = [];
    private int[] sizes = [];
    private int[] firstPixels = [];
    // Per area: min x, min y, max x, max y.
    private int[] bounds = [];

    // The same entries as runs of consecutive pixels, start and length pairs, so a fill writes whole runs.
    private int[] runs = [];
    private int[] runStarts = [];
    private int[] runCounts = [];

    public int Count { get; private set; }

    /// <summary>Fillable pixels of all areas together.</summary>
    public int Fillable { get; private set; }

    public ReadOnlyMemory<int> this[int area] => indices.AsMemory(starts[area], counts[area]);

    /// <summary>Fillable pixels of one area.</summary>
    public int Size(int area) => sizes[area];

    /// <summary>The area's lowest pixel index.</summary>
    public int FirstPixel(int area) => firstPixels[area];

    /// <summary>The area's bounding box on the canvas, inclusive.</summary>
    public (int MinX, int MinY, int MaxX, int MaxY) Bounds(int area) =>
        (bounds[4 * area], bounds[4 * area + 1], bounds[4 * area + 2], bounds[4 * area + 3]);

    /// <summary>
    /// The table's buffer, at least <paramref name="length"/> long, as scratch until the next
    /// <see cref="Build"/>: the area walk queues its pixels here, and the table is empty meanwhile.
    /// </summary>
    public int[] Lend(int length)
    {
        Count = 0;
        if (indices.Length < length)
            indices = new int[length];
        return indices;
    }

    /// <summary>The area's entries as ascending runs of consecutive pixels: start, length, start, length...</summary>
    public ReadOnlySpan<int> Runs(int area) => runs.AsSpan(runStarts[area], runCounts[area]);

    /// <summary>
    /// One pass over the canvas: a fillable pixel goes to its own area, an outline pixel to every
    /// distinct area beside it. <paramref name="room"/> bounds what each area needs: its pixels
    /// plus the times its walk met the outline, which is every rim pixel at least once.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Build(bool[] mask, int[] areaOfPixel, List<int> room)
    {
        Count = room.Count;
        Fillable = 0;
        if (starts.Length < Count)
        {
            starts = new int[Count];
            counts = new int[Count];
            sizes = new int[Count];
            firstPixels = new int[Count];
            bounds = new int[4 * Count];
        }
        var total = 0;
        for (var a = 0; a < Count; a++)
        {
            starts[a] = total;
            counts[a] = 0;
            sizes[a] = 0;
            total += room[a];
        }
        if (indices.Length < total)
            indices = new int[total];
        if (Count == 0)
            return;

        var fillable = 0;
        for (var y = 0; y < HEIGHT; y++)
        {
            var row = y * WIDTH;
            var rowMask = mask.AsSpan(row, WIDTH);
            var x = 0;
            while (x < WIDTH)
            {
                var p = row + x;
                if (rowMask[x])
                {
                    // Fillable pixels side by side are one area: a run is found at once and written as consecutive indices.
                    var length = rowMask[x..].IndexOf(false);
                    if (length < 0)
                        length = WIDTH - x;
                    var area = areaOfPixel[p];
                    var run = indices.AsSpan(starts[area] + counts[area], length);
                    for (var k = 0; k < run.Length; k++)
                        run[k] = p + k;
                    counts[area] += length;
                    Measure(area, p, x, y, length);
                    fillable += length;
                    x += length;
                    continue;
                }
                int first = -1, second = -1, third = -1;
                if (y > 0 && mask[p - WIDTH])
                    AddRim(areaOfPixel[p - WIDTH], p, ref first, ref second, ref third);
                if (x + 1 < WIDTH && mask[p + 1])
                    AddRim(areaOfPixel[p + 1], p, ref first, ref second, ref third);
                if (x > 0 && mask[p - 1])
                    AddRim(areaOfPixel[p - 1], p, ref first, ref second, ref third);
                if (y + 1 < HEIGHT && mask[p + WIDTH])
                    AddRim(areaOfPixel[p + WIDTH], p, ref first, ref second, ref third);
                x++;
            }
        }
        Fillable = fillable;
        BuildRuns();
    }

    // Rows are passed bottom up, so an area's first run holds its first pixel and lowest row.
    private void Measure(int area, int p, int x, int y, int length)
    {
        var b = 4 * area;
        var last = x + length - 1;
        if (sizes[area] == 0)
        {
            firstPixels[area] = p;
            bounds[b] = x;
            bounds[b + 1] = y;
            bounds[b + 2] = last;
        }
        else
        {
            if (x < bounds[b]) bounds[b] = x;
            if (last > bounds[b + 2]) bounds[b + 2] = last;
        }
        bounds[b + 3] = y;
        sizes[area] += length;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void BuildRuns()
    {
        if (runStarts.Length < Count)
        {
            runStarts = new int[Count];
            runCounts = new int[Count];
        }
        var total = 0;
        for (var a = 0; a < Count; a++)
        {
            var entries = indices.AsSpan(starts[a], counts[a]);
            runStarts[a] = total;
            for (var k = 0; k < entries.Length;)
            {
                var length = RunLength(entries, k);
                if (total + 2 > runs.Length)
                    Array.Resize(ref runs, Math.Max(4096, 2 * runs.Length));
                runs[total++] = entries[k];
                runs[total++] = length;
                k += length;
            }
            runCounts[a] = total - runStarts[a];
        }
    }

    private void Add(int area, int pixel) => indices[starts[area] + counts[area]++] = pixel;

    // An outline pixel between areas joins each of them once.
    private void AddRim(int area, int pixel, ref int first, ref int second, ref int third)
    {
        if (area == first || area == second || area == third)
            return;
        Add(area, pixel);
        if (first < 0)
            first = area;
        else if (second < 0)
            second = area;
        else
            third = area;
    }

    // How many entries from k on continue indexes[k] one by one. Ascending entries without repeats
    // continue it up to some point and never after, so a widening then halving search finds it.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int RunLength(ReadOnlySpan<int> indexes, int k)
    {
        var first = indexes[k];
        var rest = indexes.Length - k;
        var good = 0;
        var step = 1;
        while (good + step < rest && indexes[k + good + step] == first + good + step)
        {
            good += step;
            step <<= 1;
        }
        var bad = Math.Min(good + step, rest);
        while (bad - good > 1)
        {
            var middle = (good + bad) >>> 1;
            if (indexes[k + middle] == first + middle)
                good = middle;
            else
                bad = middle;
        }
        return good + 1;
    }
}
