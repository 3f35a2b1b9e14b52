using System.Runtime.CompilerServices;
using Platform.Core;
using Platform.Graphics;
using Platform.Storage;

namespace TankColoring.Engine;

// The fillable mask and the areas as the controller shows them, the fill and the completion test.
public sealed partial class PaintController
{
    private readonly CanvasAreas areas = new();

    // The areas being built on a worker, so that a load's heaviest step stops no frame.
    private BackgroundWork? areaBuild;

    /// <summary>The colour that the next fill paints.</summary>
    public Rgba32 CurrColor { get; set; }

    /// <summary>True where the mask is transparent: the pixels a child may fill.</summary>
    internal bool[] maskBits => areas.maskBits;

    /// <summary>Pixels reached while the areas were built: once they are, every fillable one.</summary>
    internal bool[] bufferBits => areas.bufferBits;

    /// <summary>The areas in the order they were found (lowest pixel first), each its walk list with repeats, walked when read.</summary>
    internal AreaWalks areaIndexs => areas.areaIndexs;

    internal AreaFills areaFills => areas.areaFills;

    /// <summary>Takes the fillable pixels from a mask image; false, logged, unless it is 1024 × 768.</summary>
    internal bool SetMask(Texture2D mask) => areas.SetMask(mask);

    /// <summary>As <see cref="SetMask(Texture2D)"/>, from the mask's pixels, bottom row first.</summary>
    internal bool SetMask(ReadOnlySpan<Rgba32> pixels, int width, int height) => areas.SetMask(pixels, width, height);

    /// <summary>Builds the areas from the mask; every fillable pixel ends up in exactly one.</summary>
    public void CalculateAreaIndexs()
    {
        areas.CalculateAreaIndexs();
        // The order by size belongs to the previous picture's areas.
        ForgetAreaOrder();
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
        if (CurrentState![i] == CurrColor)
            return;
        StartFill(areaFills.Runs(areas.AreaOfFillable(i)), CurrColor);
    }

    /// <summary>True when every fillable pixel of the current state has a colour.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool IsFillAll()
    {
        if (CurrentState is not { } state)
            return false;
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
    public int AreaAt(int x, int y) => areas.AreaAt(x, y);

    /// <summary>One pixel of the area, as (x, y) on the canvas.</summary>
    public (int X, int Y) AreaPixel(int area)
    {
        var p = areaFills.FirstPixel(area);
        return (p % CANVAS_SIZE_WIDHT, p / CANVAS_SIZE_WIDHT);
    }

    /// <summary>The area's bounding box on the canvas, inclusive.</summary>
    public (int MinX, int MinY, int MaxX, int MaxY) AreaBounds(int area) => areaFills.Bounds(area);

    /// <summary>A fill paints a whole area, so one of its pixels tells whether it has a colour.</summary>
    public bool IsAreaFilled(int area) => CurrentState is { } state && state[areaFills.FirstPixel(area)].A != 0;

    /// <summary>Paints the areas' pixels, rims included, into an image; the rest is left as it is.</summary>
    internal void PaintAreas(Rgba32[] pixels, IEnumerable<int> which, Rgba32 color)
    {
        foreach (var a in which)
        {
            if (a < areaFills.Count)
                Paint(pixels, areaFills.Runs(a), color);
        }
    }

    private void TakeAreas(PaintBuffers from) => areas.TakeBuffers(from.areas);

    private void ParkAreas(PaintBuffers to)
    {
        FinishAreaBuild();
        to.areas.TakeBuffers(areas);
    }

    // The areas built from the mask on a worker; nothing may read them until the build is done and finished.
    private BackgroundWork BuildAreasInBackground()
    {
        FinishAreaBuild();
        areaBuild = BackgroundWork.Run(areas.CalculateAreaIndexs);
        return areaBuild;
    }

    // A build left running by a stopped load is waited for before anything else touches the areas' arrays.
    private void FinishAreaBuild()
    {
        var build = areaBuild;
        areaBuild = null;
        build?.Finish();
    }
}
