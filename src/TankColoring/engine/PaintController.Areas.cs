using System.Runtime.CompilerServices;
using Platform.Graphics;
using Platform.Services;

namespace TankColoring.Engine;

// Fillable mask, areas, the fill and the completion test.
public sealed partial class PaintController
{
    /// <summary>True where the mask is transparent: the pixels a child may fill.</summary>
    internal bool[] maskBits = [];

    /// <summary>Pixels already reached while the areas are built.</summary>
    internal bool[] bufferBits = [];

    /// <summary>
    /// The areas in the order they were found (lowest pixel first). Each list holds the area's
    /// pixels and its rim, in walk order, with repeats; all lists share one buffer.
    /// </summary>
    internal List<ArraySegment<int>> areaIndexs = [];

    // The area of each fillable pixel, so a tap finds its area at once however many there are.
    private int[] areaOfPixel = [];
    private int[] areaIndexPool = [];
    private int areaIndexCount;
    private int[] walkQueue = [];

    // Room each area needs in the fill table: its pixels plus the outline entries of its walk list.
    private readonly List<int> areaRoom = [];
    internal AreaFills areaFills = new();

    /// <summary>Takes the fillable pixels from a mask image; false, logged, unless it is 1024 × 768.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal bool SetMask(Texture2D mask)
    {
        if (mask.Width != CANVAS_SIZE_WIDHT || mask.Height != CANVAS_SIZE_HEIGHT)
        {
            Debug.LogError($"Mask must be {CANVAS_SIZE_WIDHT} x {CANVAS_SIZE_HEIGHT}, not {mask.Width} x {mask.Height}");
            return false;
        }
        if (maskBits.Length != CANVAS_PIXELS)
            maskBits = new bool[CANVAS_PIXELS];
        var pixels = mask.PixelSpan;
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
            walkQueue = new int[maskBits.Length + 1];
        }
        else
        {
            Array.Clear(bufferBits);
        }
        if (areaIndexPool.Length < 4 * maskBits.Length)
            areaIndexPool = new int[4 * maskBits.Length];
        areaIndexCount = 0;

        for (var i = 0; i < maskBits.Length; i++)
        {
            if (maskBits[i] && !bufferBits[i])
                areaIndexs.Add(GetAreaIndexs(i));
        }
        areaFills.Build(maskBits, areaOfPixel, areaRoom);
        MeasureAreas();
        Debug.Log("CalculateAreaIndexs count: " + areaIndexs.Count);
    }

    /// <summary>
    /// Walks one area breadth first from <paramref name="pixelIndex"/>: every neighbour of a
    /// reached pixel joins the list, and fillable ones not reached yet are walked in turn.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private ArraySegment<int> GetAreaIndexs(int pixelIndex)
    {
        var area = areaIndexs.Count;
        var start = areaIndexCount;
        var mask = maskBits;
        var reached = bufferBits;
        var owner = areaOfPixel;
        var queue = walkQueue;
        var list = areaIndexPool;
        var count = areaIndexCount;
        var head = 0;
        var tail = 0;
        var inner = 0;
        queue[tail++] = pixelIndex;
        while (head < tail)
        {
            if (count + 4 > list.Length)
                Array.Resize(ref list, list.Length * 2);
            var p = queue[head++];
            var x = p & (CANVAS_SIZE_WIDHT - 1);
            if (p >= CANVAS_SIZE_WIDHT)
                Visit(p - CANVAS_SIZE_WIDHT, area, list, ref count, mask, reached, owner, queue, ref tail, ref inner);
            if (x + 1 < CANVAS_SIZE_WIDHT)
                Visit(p + 1, area, list, ref count, mask, reached, owner, queue, ref tail, ref inner);
            if (x > 0)
                Visit(p - 1, area, list, ref count, mask, reached, owner, queue, ref tail, ref inner);
            if (p < CANVAS_PIXELS - CANVAS_SIZE_WIDHT)
                Visit(p + CANVAS_SIZE_WIDHT, area, list, ref count, mask, reached, owner, queue, ref tail, ref inner);
        }
        areaIndexPool = list;
        areaIndexCount = count;
        // A lone pixel is never looked back at by a neighbour; it still has to be fillable.
        if (!reached[pixelIndex])
        {
            reached[pixelIndex] = true;
            owner[pixelIndex] = area;
            areaIndexPool[areaIndexCount++] = pixelIndex;
        }
        // The first pixel is queued twice unless it is alone, so the queue's length bounds the pixels.
        areaRoom.Add(tail + (areaIndexCount - start - inner));
        return new ArraySegment<int>(areaIndexPool, start, areaIndexCount - start);
    }

    // Every neighbour joins the list; a fillable one not reached yet is also walked.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Visit(int j, int area, int[] list, ref int count, bool[] mask, bool[] reached, int[] owner, int[] queue, ref int tail, ref int inner)
    {
        list[count++] = j;
        if (!mask[j])
            return;
        inner++;
        if (!reached[j])
        {
            reached[j] = true;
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
        // While a picture loads, the area tables may still belong to the previous one.
        if (!IsLoaded || isDrowAnimation || areaFills.Count == 0)
            return;
        var i = x + y * CANVAS_SIZE_WIDHT;
        if (!maskBits[i])
            return;
        var current = canvasPixelsBuffer[indexCanvas];
        if (current[i] == CurrColor)
            return;
        // The copy is made with the fill in it: one pass through memory instead of a copy and then the paint.
        var copy = TakeSpareState();
        CopyPainted(current, copy, areaFills.Runs(areaOfPixel[i]), CurrColor);
        StartFill(copy);
    }

    /// <summary>True when every fillable pixel of the current state has a colour.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool IsFillAll()
    {
        if (canvasPixelsBuffer.Count == 0)
            return false;
        var state = canvasPixelsBuffer[indexCanvas];
        for (var i = 0; i < maskBits.Length; i++)
        {
            if (maskBits[i] && state[i].A == 0)
                return false;
        }
        return true;
    }
}
