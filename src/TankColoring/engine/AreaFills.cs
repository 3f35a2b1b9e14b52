using System.Runtime.CompilerServices;

namespace TankColoring.Engine;

/// <summary>
/// What a fill writes for each area: its pixels and rim once each, in ascending order. The same
/// pixels as the area's walk list, but written front to back through memory, which is about three
/// times faster for a large area than the walk's order. Buffers are reused from picture to picture.
/// </summary>
internal sealed class AreaFills
{
    private const int WIDTH = PaintController.CANVAS_SIZE_WIDHT;
    private const int HEIGHT = PaintController.CANVAS_SIZE_HEIGHT;

    private int[] indices = [];
    private int[] starts = [];
    private int[] counts = [];

    // The same entries as runs of consecutive pixels, start and length pairs, so a fill writes whole runs.
    private int[] runs = [];
    private int[] runStarts = [];
    private int[] runCounts = [];

    public int Count { get; private set; }

    public ReadOnlyMemory<int> this[int area] => indices.AsMemory(starts[area], counts[area]);

    /// <summary>The area's entries as ascending runs of consecutive pixels: start, length, start, length...</summary>
    public ReadOnlySpan<int> Runs(int area) => runs.AsSpan(runStarts[area], runCounts[area]);

    /// <summary>
    /// One pass over the canvas: a fillable pixel goes to its own area, an outline pixel to every
    /// distinct area beside it. <paramref name="room"/> bounds what each area needs: its pixels
    /// plus the outline entries of its walk list, which hold each rim pixel at least once.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Build(bool[] mask, int[] areaOfPixel, List<int> room)
    {
        Count = room.Count;
        if (starts.Length < Count)
        {
            starts = new int[Count];
            counts = new int[Count];
        }
        var total = 0;
        for (var a = 0; a < Count; a++)
        {
            starts[a] = total;
            counts[a] = 0;
            total += room[a];
        }
        if (indices.Length < total)
            indices = new int[total];
        if (Count == 0)
            return;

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
        BuildRuns();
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
