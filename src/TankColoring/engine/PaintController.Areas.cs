using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Platform.Graphics;
using Platform.Services;

namespace TankColoring.Engine;

// Fillable mask, areas and what they tell, the fill and the completion test.
public sealed partial class PaintController
{
    /// <summary>True where the mask is transparent: the pixels a child may fill.</summary>
    internal bool[] maskBits = [];

    /// <summary>Pixels reached while the areas were built: once they are, every fillable one.</summary>
    internal bool[] bufferBits = [];

    /// <summary>
    /// The areas in the order they were found (lowest pixel first). Each list holds the area's
    /// pixels and its rim, in walk order, with repeats; all lists share one buffer.
    /// </summary>
    internal List<ArraySegment<int>> areaIndexs = [];

    // The area of each fillable pixel, so a tap finds its area at once however many there are;
    // OUTLINE on the rest. While the areas are built it also tells which pixels wait to be reached.
    private int[] areaOfPixel = [];
    private int[] areaIndexPool = [];
    private int areaIndexCount;

    private const int OUTLINE = -1;
    private const int UNREACHED = int.MaxValue;

    // Room each area needs in the fill table: its pixels plus the outline entries of its walk list.
    private readonly List<int> areaRoom = [];
    internal AreaFills areaFills = new();

    /// <summary>Takes the fillable pixels from a mask image; false, logged, unless it is 1024 × 768.</summary>
    internal bool SetMask(Texture2D mask) => SetMask(mask.PixelSpan, mask.Width, mask.Height);

    /// <summary>As <see cref="SetMask(Texture2D)"/>, from the mask's pixels, bottom row first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal bool SetMask(ReadOnlySpan<Rgba32> pixels, int width, int height)
    {
        if (width != CANVAS_SIZE_WIDHT || height != CANVAS_SIZE_HEIGHT)
        {
            Debug.LogError($"Mask must be {CANVAS_SIZE_WIDHT} x {CANVAS_SIZE_HEIGHT}, not {width} x {height}");
            return false;
        }
        if (maskBits.Length != CANVAS_PIXELS)
            maskBits = new bool[CANVAS_PIXELS];
        for (var i = 0; i < pixels.Length; i++)
            maskBits[i] = pixels[i].A == 0;
        return true;
    }

    /// <summary>Builds the areas from the mask; every fillable pixel ends up in exactly one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void CalculateAreaIndexs()
    {
        areaIndexs = [];
        areaRoom.Clear();
        if (bufferBits.Length != maskBits.Length)
        {
            bufferBits = new bool[maskBits.Length];
            areaOfPixel = new int[maskBits.Length];
        }
        if (areaIndexPool.Length < 4 * maskBits.Length)
            areaIndexPool = new int[4 * maskBits.Length];
        areaIndexCount = 0;

        MarkUnreached();
        var owner = areaOfPixel;
        var mask = maskBits;
        // The fill table is built from scratch after the walk, so its buffer holds the queue meanwhile.
        var queue = areaFills.Lend(mask.Length + 1);
        for (var i = owner.AsSpan().IndexOf(UNREACHED); i >= 0;)
        {
            areaIndexs.Add(GetAreaIndexs(i, queue));
            var next = owner.AsSpan(i + 1).IndexOf(UNREACHED);
            i = next < 0 ? -1 : i + 1 + next;
        }
        Array.Copy(mask, bufferBits, mask.Length);
        areaFills.Build(mask, owner, areaRoom);
        ForgetAreaOrder();
        Debug.Log("CalculateAreaIndexs count: " + areaIndexs.Count);
    }

    // Fillable pixels wait to be reached, the rest is outline. ~(flag << 31) turns true into
    // UNREACHED and false into OUTLINE, 32 pixels at a time where the machine has the vectors.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MarkUnreached()
    {
        var mask = MemoryMarshal.Cast<bool, byte>(maskBits.AsSpan());
        var owner = MemoryMarshal.Cast<int, uint>(areaOfPixel.AsSpan());
        var i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            for (; i + Vector256<byte>.Count <= mask.Length; i += Vector256<byte>.Count)
            {
                var (low, high) = Vector256.Widen(Vector256.Create(mask.Slice(i, Vector256<byte>.Count)));
                var (first, second) = Vector256.Widen(low);
                var (third, fourth) = Vector256.Widen(high);
                var step = Vector256<uint>.Count;
                (~(first << 31)).CopyTo(owner[i..]);
                (~(second << 31)).CopyTo(owner[(i + step)..]);
                (~(third << 31)).CopyTo(owner[(i + 2 * step)..]);
                (~(fourth << 31)).CopyTo(owner[(i + 3 * step)..]);
            }
        }
        for (; i < mask.Length; i++)
            areaOfPixel[i] = maskBits[i] ? UNREACHED : OUTLINE;
    }

    /// <summary>
    /// Walks one area breadth first from <paramref name="pixelIndex"/>: every neighbour of a
    /// reached pixel joins the list, and fillable ones not reached yet are walked in turn.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private ArraySegment<int> GetAreaIndexs(int pixelIndex, int[] queue)
    {
        var area = areaIndexs.Count;
        var start = areaIndexCount;
        var owner = areaOfPixel;
        var list = areaIndexPool;
        var count = areaIndexCount;
        var head = 0;
        var tail = 0;
        var outline = 0;
        queue[tail++] = pixelIndex;
        while (head < tail)
        {
            // Room for this pixel's neighbours and for a lone first pixel after the walk.
            if (count + 5 > list.Length)
                Array.Resize(ref list, list.Length * 2);
            var p = queue[head++];
            var x = p & (CANVAS_SIZE_WIDHT - 1);
            if (p >= CANVAS_SIZE_WIDHT)
                Visit(p - CANVAS_SIZE_WIDHT, area, list, ref count, owner, queue, ref tail, ref outline);
            if (x + 1 < CANVAS_SIZE_WIDHT)
                Visit(p + 1, area, list, ref count, owner, queue, ref tail, ref outline);
            if (x > 0)
                Visit(p - 1, area, list, ref count, owner, queue, ref tail, ref outline);
            if (p < CANVAS_PIXELS - CANVAS_SIZE_WIDHT)
                Visit(p + CANVAS_SIZE_WIDHT, area, list, ref count, owner, queue, ref tail, ref outline);
        }
        // A lone pixel is never looked back at by a neighbour; it still has to be fillable.
        if (owner[pixelIndex] == UNREACHED)
        {
            owner[pixelIndex] = area;
            list[count++] = pixelIndex;
        }
        areaIndexPool = list;
        areaIndexCount = count;
        // The first pixel is queued twice unless it is alone, so the queue's length bounds the pixels.
        areaRoom.Add(tail + outline);
        return new ArraySegment<int>(list, start, count - start);
    }

    // Every neighbour joins the list; a fillable one not reached yet is also walked.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Visit(int j, int area, int[] list, ref int count, int[] owner, int[] queue, ref int tail, ref int outline)
    {
        list[count++] = j;
        var state = owner[j];
        outline += state >>> 31;
        if (state == UNREACHED)
        {
            owner[j] = area;
            queue[tail++] = j;
        }
    }

    /// <summary>Fills the area under canvas pixel (x, y) with <see cref="CurrColor"/>, fading it in.</summary>
    public void DrawFill(int x, int y)
    {
        if (x < 0 || x >= CANVAS_SIZE_WIDHT || y < 0 || y >= CANVAS_SIZE_HEIGHT)
        {
            Debug.LogWarning($"DrawFill outside the canvas: {x}, {y}");
            return;
        }
        // One fill at a time: a second one would be based on a state the first is replacing.
        // While a picture loads, the area tables may still belong to the previous one; a preview holds the overlay.
        if (!IsLoaded || isDrowAnimation || IsPreviewing || areaFills.Count == 0)
            return;
        var i = x + y * CANVAS_SIZE_WIDHT;
        if (!maskBits[i])
            return;
        var current = history.Current;
        if (current[i] == CurrColor)
            return;
        // The copy is made with the fill in it: one pass through memory instead of a copy and then the paint.
        var copy = spares.Take();
        CopyPainted(current, copy, areaFills.Runs(areaOfPixel[i]), CurrColor);
        StartFill(copy);
    }

    /// <summary>True when every fillable pixel of the current state has a colour.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool IsFillAll()
    {
        if (history.Count == 0)
            return false;
        var state = history.Current;
        for (var i = 0; i < maskBits.Length; i++)
        {
            if (maskBits[i] && state[i].A == 0)
                return false;
        }
        return true;
    }

    /// <summary>Fillable pixels of the picture.</summary>
    public int FillablePixels => areaFills.Fillable;

    /// <summary>Number of areas of the loaded picture.</summary>
    public int AreaCount => areaIndexs.Count;

    /// <summary>Fillable pixels of one area.</summary>
    public int AreaSize(int area) => areaFills.Size(area);

    /// <summary>The area of a canvas pixel, or -1 on the outline or outside the canvas.</summary>
    public int AreaAt(int x, int y)
    {
        if (x < 0 || x >= CANVAS_SIZE_WIDHT || y < 0 || y >= CANVAS_SIZE_HEIGHT || maskBits.Length == 0)
            return -1;
        var p = x + y * CANVAS_SIZE_WIDHT;
        return maskBits[p] ? areaOfPixel[p] : -1;
    }

    /// <summary>One pixel of the area, as (x, y) on the canvas.</summary>
    public (int X, int Y) AreaPixel(int area)
    {
        var p = areaFills.FirstPixel(area);
        return (p % CANVAS_SIZE_WIDHT, p / CANVAS_SIZE_WIDHT);
    }

    /// <summary>The area's bounding box on the canvas, inclusive.</summary>
    public (int MinX, int MinY, int MaxX, int MaxY) AreaBounds(int area) => areaFills.Bounds(area);

    /// <summary>A fill paints a whole area, so one of its pixels tells whether it has a colour.</summary>
    public bool IsAreaFilled(int area) =>
        history.Count > 0 && history.Current[areaFills.FirstPixel(area)].A != 0;

    /// <summary>Paints the areas' pixels, rims included, into an image; the rest is left as it is.</summary>
    internal void PaintAreas(Rgba32[] pixels, IEnumerable<int> areas, Rgba32 color)
    {
        foreach (var a in areas)
        {
            if (a < areaFills.Count)
                Paint(pixels, areaFills.Runs(a), color);
        }
    }
}
