using System.Collections;

namespace TankColoring.Engine;

/// <summary>
/// One area's walk list: every neighbour of each pixel the breadth-first walk from the area's
/// first pixel reaches, in walk order, with its repeats; a lone pixel, which no neighbour looks
/// back at, comes last in its own list so that it can be filled. Walked again when first read and held
/// only by this view, so a picture keeps none of its lists (about four entries a pixel) in memory;
/// taps never read it, they paint from the fill table. Valid until the areas are built again.
/// </summary>
internal sealed class AreaWalk(CanvasAreas areas, int area) : IReadOnlyList<int>
{
    private const int WIDTH = PaintController.CANVAS_SIZE_WIDHT;
    private const int PIXELS = PaintController.CANVAS_PIXELS;

    private List<int>? walk;

    public int Count => Walked().Count;

    public int this[int index] => Walked()[index];

    public IEnumerator<int> GetEnumerator() => Walked().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Whether the list holds <paramref name="pixel"/>, answered from the tables without a walk:
    /// the area's own pixels and every other pixel beside one of them.
    /// </summary>
    public bool Contains(int pixel)
    {
        if ((uint)pixel >= PIXELS)
            return false;
        if (areas.maskBits[pixel])
            return areas.AreaOfFillable(pixel) == area;
        var x = pixel & (WIDTH - 1);
        return (pixel >= WIDTH && Owns(pixel - WIDTH)) || (x + 1 < WIDTH && Owns(pixel + 1))
            || (x > 0 && Owns(pixel - 1)) || (pixel < PIXELS - WIDTH && Owns(pixel + WIDTH));
    }

    private bool Owns(int pixel) => areas.maskBits[pixel] && areas.AreaOfFillable(pixel) == area;

    private List<int> Walked() => walk ??= Walk();

    // The build's walk again. The seed is the area's lowest pixel, where the build's scan started
    // it; only the area's own pixels can be reached, so the reached flags cover its bounds alone.
    private List<int> Walk()
    {
        var mask = areas.maskBits;
        var fills = areas.areaFills;
        var (minX, minY, maxX, maxY) = fills.Bounds(area);
        var boundsWidth = maxX - minX + 1;
        var reached = new bool[boundsWidth * (maxY - minY + 1)];
        var queue = new int[fills.Size(area) + 1];
        var list = new List<int>(4 * queue.Length);
        int head = 0, tail = 0;
        var seed = fills.FirstPixel(area);
        queue[tail++] = seed;
        while (head < tail)
        {
            var p = queue[head++];
            var x = p & (WIDTH - 1);
            if (p >= WIDTH)
                Visit(p - WIDTH);
            if (x + 1 < WIDTH)
                Visit(p + 1);
            if (x > 0)
                Visit(p - 1);
            if (p < PIXELS - WIDTH)
                Visit(p + WIDTH);
        }
        // Nothing joined the seed: a lone pixel.
        if (tail == 1)
            list.Add(seed);
        return list;

        void Visit(int j)
        {
            list.Add(j);
            if (!mask[j])
                return;
            var flag = (j / WIDTH - minY) * boundsWidth + (j & (WIDTH - 1)) - minX;
            if (reached[flag])
                return;
            reached[flag] = true;
            queue[tail++] = j;
        }
    }
}
