using System.Numerics;
using Platform.Core;
using Platform.Graphics;

namespace TankColoring.Engine;

// How much of the picture is coloured, which areas are left, and the hint that shows them.
public sealed partial class PaintController
{
    /// <summary>The hint is offered once this many areas or fewer are left.</summary>
    public const int HINT_AREAS_MAX = 5;

    /// <summary>...or once this share of the fillable pixels is coloured.</summary>
    public const float HINT_COLOURED_SHARE = 0.95f;

    private readonly List<int> unfilledAreas = [];
    private readonly List<int> areasBySize = [];

    /// <summary>The hint's overlay; null until the sheet has started.</summary>
    public SheetHint? Hint { get; private set; }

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

    /// <summary>The areas without a colour in the shown state, in the order they were found; reused from call to call.</summary>
    public IReadOnlyList<int> UnfilledAreas()
    {
        unfilledAreas.Clear();
        if (!IsLoaded || history.Count == 0)
            return unfilledAreas;
        var state = history.Current;
        for (var a = 0; a < areaFills.Count && a < areaIndexs.Count; a++)
        {
            if (state[areaFills.FirstPixel(a)].A == 0)
                unfilledAreas.Add(a);
        }
        return unfilledAreas;
    }

    /// <summary>Share of the fillable pixels that have a colour, 0 to 1; 0 before a picture has loaded.</summary>
    public float ColouredShare()
    {
        if (!IsLoaded || FillablePixels == 0)
            return 0f;
        var blank = 0;
        foreach (var a in UnfilledAreas())
            blank += areaFills.Size(a);
        return (FillablePixels - blank) / (float)FillablePixels;
    }

    /// <summary>True when a few areas are left: at most <see cref="HINT_AREAS_MAX"/>, or <see cref="HINT_COLOURED_SHARE"/> coloured.</summary>
    public bool IsAlmostDone()
    {
        var left = UnfilledAreas().Count;
        if (left == 0)
            return false;
        return left <= HINT_AREAS_MAX || ColouredShare() >= HINT_COLOURED_SHARE;
    }

    /// <summary>The areas, largest first (ties by the order they were found); reused from call to call.</summary>
    public IReadOnlyList<int> AreasBySize()
    {
        if (areasBySize.Count != areaIndexs.Count)
        {
            areasBySize.Clear();
            for (var a = 0; a < areaIndexs.Count; a++)
                areasBySize.Add(a);
            areasBySize.Sort((l, r) => AreaSize(l) != AreaSize(r) ? AreaSize(r).CompareTo(AreaSize(l)) : l.CompareTo(r));
        }
        return areasBySize;
    }

    /// <summary>Pulses the areas left and brings them into view; false when the picture is not almost done.</summary>
    public bool ShowHint()
    {
        if (Hint == null || !IsLoaded || !IsAlmostDone())
            return false;
        Hint.Show(this, unfilledAreas);
        return true;
    }

    /// <summary>
    /// The scale and position that show the canvas rectangle in the sheet's frame, within the zoom
    /// limits and the reach of the sheet's edges.
    /// </summary>
    public (float Scale, Vector3 Position) ViewOf(int minX, int minY, int maxX, int maxY)
    {
        var frame = Frame;
        var width = Math.Max(1, maxX - minX + 1) * 1.5f;
        var height = Math.Max(1, maxY - minY + 1) * 1.5f;
        var fit = Math.Min(frame.Size.X / width, frame.Size.Y / height);
        var scale = Math.Clamp(fit, SHEET_SCALE_MIN, SHEET_SCALE_MAX);
        var centreX = (minX + maxX + 1) * 0.5f - CANVAS_SIZE_WIDHT * 0.5f;
        var centreY = (minY + maxY + 1) * 0.5f - CANVAS_SIZE_HEIGHT * 0.5f;
        var limit = frame.Limit(scale);
        var x = frame.Centre.X + Math.Clamp(-centreX * scale, -limit.X, limit.X);
        var y = frame.Centre.Y + Math.Clamp(-centreY * scale, -limit.Y, limit.Y);
        return (scale, new Vector3(x, y, SheetPosition.Z));
    }

    /// <summary>Paints the areas' pixels, rims included, into an image; the rest is left as it is.</summary>
    internal void PaintAreas(Rgba32[] pixels, IEnumerable<int> areas, Rgba32 color)
    {
        foreach (var a in areas)
        {
            if (a < areaFills.Count)
                Paint(pixels, areaFills.Runs(a), color);
        }
    }

    private void CreateHintQuad(Mesh mesh)
    {
        var quad = sheet!.CreateChild("Hint");
        AddQuad(quad, mesh, new Material(), 1, collider: false);
        Hint = quad.AddComponent<SheetHint>();
        quad.SetActive(false);
    }
}
