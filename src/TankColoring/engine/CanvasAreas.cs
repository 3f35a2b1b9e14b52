using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Platform.Core;
using Platform.Graphics;

namespace TankColoring.Engine;

/// <summary>
/// The fillable mask of a picture and its areas: each fillable pixel's area and the fill table
/// built from it; an area's walk list is walked again when read. The large arrays are kept from
/// one picture to the next.
/// </summary>
internal sealed class CanvasAreas
{
    private const int WIDTH = PaintController.CANVAS_SIZE_WIDHT;
    private const int HEIGHT = PaintController.CANVAS_SIZE_HEIGHT;
    private const int PIXELS = PaintController.CANVAS_PIXELS;

    /// <summary>True where the mask is transparent: the pixels a child may fill.</summary>
    public bool[] maskBits = [];

    /// <summary>Pixels reached while the areas were built: once they are, every fillable one.</summary>
    public bool[] bufferBits = [];

    /// <summary>
    /// The areas in the order they were found (lowest pixel first). Each list holds the area's
    /// pixels and its rim, in walk order, with repeats; none is kept, each is walked when read.
    /// </summary>
    public AreaWalks areaIndexs;

    // The area of each fillable pixel, so a tap finds its area at once however many there are;
    // OUTLINE on the rest. While the areas are built it also tells which pixels wait to be reached.
    private int[] areaOfPixel = [];

    private const int OUTLINE = -1;
    private const int UNREACHED = int.MaxValue;

    // Room each area needs in the fill table: its pixels plus every time the walk met the outline.
    private readonly List<int> areaRoom = [];
    public AreaFills areaFills = new();

    public CanvasAreas() => areaIndexs = new AreaWalks(this, 0);

    /// <summary>Takes the fillable pixels from a mask image; false, logged, unless it is 1024 × 768.</summary>
    public bool SetMask(Texture2D mask) => SetMask(mask.PixelSpan, mask.Width, mask.Height);

    /// <summary>As <see cref="SetMask(Texture2D)"/>, from the mask's pixels, bottom row first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool SetMask(ReadOnlySpan<Rgba32> pixels, int width, int height)
    {
        if (width != WIDTH || height != HEIGHT)
        {
            Debug.LogError($"Mask must be {WIDTH} x {HEIGHT}, not {width} x {height}");
            return false;
        }
        if (maskBits.Length != PIXELS)
            maskBits = new bool[PIXELS];
        for (var i = 0; i < pixels.Length; i++)
            maskBits[i] = pixels[i].A == 0;
        return true;
    }

    /// <summary>Builds the areas from the mask; every fillable pixel ends up in exactly one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void CalculateAreaIndexs()
    {
        areaIndexs = new AreaWalks(this, 0);
        areaRoom.Clear();
        if (bufferBits.Length != maskBits.Length)
        {
            bufferBits = new bool[maskBits.Length];
            areaOfPixel = new int[maskBits.Length];
        }

        MarkUnreached();
        var owner = areaOfPixel;
        var mask = maskBits;
        // The fill table is built from scratch after the walk, so its buffer holds the queue meanwhile.
        var queue = areaFills.Lend(mask.Length);
        for (var i = owner.AsSpan().IndexOf(UNREACHED); i >= 0;)
        {
            GetAreaIndexs(i, queue);
            var next = owner.AsSpan(i + 1).IndexOf(UNREACHED);
            i = next < 0 ? -1 : i + 1 + next;
        }
        Array.Copy(mask, bufferBits, mask.Length);
        areaFills.Build(mask, owner, areaRoom);
        areaIndexs = new AreaWalks(this, areaRoom.Count);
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
    /// Labels one area breadth first from <paramref name="pixelIndex"/>, its lowest pixel: every
    /// fillable neighbour of a reached pixel not reached yet joins it and is walked in turn.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void GetAreaIndexs(int pixelIndex, int[] queue)
    {
        var area = areaRoom.Count;
        var owner = areaOfPixel;
        var head = 0;
        var tail = 0;
        var outline = 0;
        owner[pixelIndex] = area;
        queue[tail++] = pixelIndex;
        while (head < tail)
        {
            var p = queue[head++];
            var x = p & (WIDTH - 1);
            if (p >= WIDTH)
                Visit(p - WIDTH, area, owner, queue, ref tail, ref outline);
            if (x + 1 < WIDTH)
                Visit(p + 1, area, owner, queue, ref tail, ref outline);
            if (x > 0)
                Visit(p - 1, area, owner, queue, ref tail, ref outline);
            if (p < PIXELS - WIDTH)
                Visit(p + WIDTH, area, owner, queue, ref tail, ref outline);
        }
        // Every rim pixel is met at least once, so this bounds the area's entries in the fill table.
        areaRoom.Add(tail + outline);
    }

    // A fillable neighbour not reached yet joins the area; an outline one is counted.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Visit(int j, int area, int[] owner, int[] queue, ref int tail, ref int outline)
    {
        var state = owner[j];
        outline += state >>> 31;
        if (state == UNREACHED)
        {
            owner[j] = area;
            queue[tail++] = j;
        }
    }

    /// <summary>The area of a canvas pixel, or -1 on the outline or outside the canvas.</summary>
    public int AreaAt(int x, int y)
    {
        if (x < 0 || x >= WIDTH || y < 0 || y >= HEIGHT || maskBits.Length == 0)
            return -1;
        var p = x + y * WIDTH;
        return maskBits[p] ? areaOfPixel[p] : -1;
    }

    /// <summary>The area of a fillable pixel, by its index.</summary>
    public int AreaOfFillable(int pixel) => areaOfPixel[pixel];

    /// <summary>Takes the large arrays <paramref name="from"/> holds; it keeps none.</summary>
    public void TakeBuffers(CanvasAreas from)
    {
        (maskBits, from.maskBits) = (from.maskBits, []);
        (bufferBits, from.bufferBits) = (from.bufferBits, []);
        (areaOfPixel, from.areaOfPixel) = (from.areaOfPixel, []);
        (areaFills, from.areaFills) = (from.areaFills, new AreaFills());
        from.areaIndexs = new AreaWalks(from, 0);
    }
}
