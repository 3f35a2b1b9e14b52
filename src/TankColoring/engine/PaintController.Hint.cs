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

    // The areas left and their order, from the shown state.
    private readonly AreaProgress progress = new();

    /// <summary>The hint's overlay; null until the sheet has started.</summary>
    public SheetHint? Hint { get; private set; }

    /// <summary>The areas without a colour in the shown state, in the order they were found; reused from call to call.</summary>
    public IReadOnlyList<int> UnfilledAreas() => progress.Unfilled(ShownState, areaFills, AreaCount);

    /// <summary>Share of the fillable pixels that have a colour, 0 to 1; 0 before a picture has loaded.</summary>
    public float ColouredShare() => progress.ColouredShare(ShownState, areaFills, AreaCount);

    /// <summary>True when a few areas are left: at most <see cref="HINT_AREAS_MAX"/>, or <see cref="HINT_COLOURED_SHARE"/> coloured.</summary>
    public bool IsAlmostDone() => progress.IsAlmostDone(ShownState, areaFills, AreaCount);

    /// <summary>The areas, largest first (ties by the order they were found); reused from call to call.</summary>
    public IReadOnlyList<int> AreasBySize() => progress.BySize(areaFills, AreaCount);

    // New areas are in another order.
    private void ForgetAreaOrder() => progress.ForgetOrder();

    // What the hint judges by: the shown state of a loaded picture.
    private Rgba32[]? ShownState => IsLoaded ? CurrentState : null;

    /// <summary>Pulses the areas left and brings them into view; false when the picture is not almost done.</summary>
    public bool ShowHint()
    {
        if (Hint == null || !IsLoaded || !IsAlmostDone())
            return false;
        Hint.Show(this, UnfilledAreas());
        return true;
    }

    private void AttachHint(GameObject quad)
    {
        Hint = quad.AddComponent<SheetHint>();
        quad.SetActive(false);
    }
}
