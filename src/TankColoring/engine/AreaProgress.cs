using Platform.Graphics;

namespace TankColoring.Engine;

/// <summary>
/// Which areas of a picture are left and how much is coloured, from a canvas state and the fill
/// table: what the hint offers and shows. Its lists are reused from call to call.
/// </summary>
internal sealed class AreaProgress
{
    private readonly List<int> unfilled = [];
    private readonly List<int> bySize = [];

    /// <summary>The areas without a colour in <paramref name="state"/>, in the order they were found; none without a state.</summary>
    public IReadOnlyList<int> Unfilled(Rgba32[]? state, AreaFills fills, int areaCount)
    {
        unfilled.Clear();
        if (state == null)
            return unfilled;
        for (var a = 0; a < fills.Count && a < areaCount; a++)
        {
            if (state[fills.FirstPixel(a)].A == 0)
                unfilled.Add(a);
        }
        return unfilled;
    }

    /// <summary>Share of the fillable pixels that have a colour, 0 to 1; 0 without a state or a fillable pixel.</summary>
    public float ColouredShare(Rgba32[]? state, AreaFills fills, int areaCount)
    {
        if (state == null || fills.Fillable == 0)
            return 0f;
        var blank = 0;
        foreach (var a in Unfilled(state, fills, areaCount))
            blank += fills.Size(a);
        return (fills.Fillable - blank) / (float)fills.Fillable;
    }

    /// <summary>True when a few areas are left: at most <see cref="PaintController.HINT_AREAS_MAX"/>, or <see cref="PaintController.HINT_COLOURED_SHARE"/> coloured.</summary>
    public bool IsAlmostDone(Rgba32[]? state, AreaFills fills, int areaCount)
    {
        var left = Unfilled(state, fills, areaCount).Count;
        if (left == 0)
            return false;
        return left <= PaintController.HINT_AREAS_MAX || ColouredShare(state, fills, areaCount) >= PaintController.HINT_COLOURED_SHARE;
    }

    /// <summary>The areas, largest first (ties by the order they were found); sorted once per picture.</summary>
    public IReadOnlyList<int> BySize(AreaFills fills, int areaCount)
    {
        if (bySize.Count != areaCount)
        {
            bySize.Clear();
            for (var a = 0; a < areaCount; a++)
                bySize.Add(a);
            bySize.Sort((l, r) => fills.Size(l) != fills.Size(r) ? fills.Size(r).CompareTo(fills.Size(l)) : l.CompareTo(r));
        }
        return bySize;
    }

    /// <summary>The order by size belongs to the areas it was made for; new areas need a new one.</summary>
    public void ForgetOrder() => bySize.Clear();
}
