/*
 * Checks a scroll view over a grid of buttons: cell placement, content size, dragging, flinging,
 * springing back, the wheel and clipping. List builds the scene and runs a frame, so a test starts
 * with a finished layout, then scripts the mouse or sets the scroll position and compares the
 * content's anchored Y, which grows as the list scrolls down. Twelve items make 4 rows, 5 + 400 +
 * 30 + 5 = 440 high, which leaves 140 to scroll in the 300-high view.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class ScrollAndGridTests
{
    /// <summary>A 400 × 300 viewport in the middle of the screen over a grid of 100 × 100 cells, 3 columns, content fitted to its rows.</summary>
    private static (ScrollRect Scroll, GridLayoutGroup Grid, List<Button> Items) List(UiWorld ui, int count)
    {
        var view = UiWorld.Rect(ui.Canvas.GameObject, "View", new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(400, 300));
        view.GameObject.AddComponent<Image>();
        // Anchored to both top corners with a top pivot and no extra size, the content is as wide
        // as the view and hangs from its top edge; the grid supplies the height.
        var content = UiWorld.Rect(view.GameObject, "Content", new(0, 1), new(0.5f, 1), Vector2.Zero, Vector2.Zero, anchorMax: new(1, 1));
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(20, 10);
        grid.Padding = new Padding(10, 10, 5, 5);
        grid.FitHeightToContent = true;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        var items = new List<Button>();
        // Place and size given here do not last: the grid moves the buttons into its cells and
        // makes them 100 × 100.
        for (var i = 0; i < count; i++)
            items.Add(ui.Button(content.GameObject, $"Item{i}", Vector2.Zero, new(10, 10)).Button);
        ui.Step();
        return (scroll, grid, items);
    }

    private static readonly Vector2 centre = new(512, 384);

    [Fact]
    public void TheGridPlacesActiveChildrenRowByRowAndSizesTheContent()
    {
        using var ui = new UiWorld();
        var (scroll, grid, items) = List(ui, 8);
        // An inactive child leaves no gap. Item 2 takes the second cell of the first row, and item
        // 7 opens the third row.
        items[1].GameObject.SetActive(false);
        ui.Step();

        // Seven active cells in rows of three (400 wide: 10 + 3 × 100 + 2 × 20 fits, a fourth does not).
        Assert.Equal(new Vector2(10 + 3 * 100 + 2 * 20 + 10, 5 + 3 * 100 + 2 * 10 + 5), grid.ContentSize);
        Assert.Equal(grid.ContentSize.Y, scroll.Content!.Rect.Height, 3);
        var second = items[2].GetComponent<RectTransform>()!;
        // Positions are cell centres measured from the content's top left, y pointing down as
        // negative: one step of 100 + 20 plus half a cell across, 5 + 50 down.
        Assert.Equal(new Vector2(10 + 120 + 50, -55), second.AnchoredPosition);
        var last = items[7].GetComponent<RectTransform>()!;
        Assert.Equal(new Vector2(60, -(5 + 220 + 50)), last.AnchoredPosition);
        Assert.Equal(new Vector2(100, 100), last.Rect.Size());

        // Seven cells in two columns need four rows. The pair is 2 × 100 + 20 = 220 wide, which
        // leaves (380 - 220) / 2 = 80 on its left.
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        ui.Step();
        Assert.Equal(5 + 4 * 100 + 3 * 10 + 5, scroll.Content.Rect.Height, 3);
        // Two columns of 220 centred in the 380 left inside the padding.
        Assert.Equal(10 + 80 + 50, items[0].GetComponent<RectTransform>()!.AnchoredPosition.X, 3);
    }

    [Fact]
    public void ADragPastTheThresholdScrollsAndCancelsTheItemsClick()
    {
        using var ui = new UiWorld();
        var (scroll, _, items) = List(ui, 12);
        var clicks = 0;
        items[0].OnClick.AddListener(() => clicks++);
        // The centre of the first cell: 60 right of the view's left edge and 55 below its top.
        var itemPoint = centre + new Vector2(-200 + 60, 150 - 55);
        Assert.Equal(items[0].GameObject, ui.Ui.HitTest(itemPoint));

        ui.Pointer(itemPoint, true);
        // Four pixels are within the threshold, so the item stays pressed. At 40 the drag takes
        // over and the item loses its press; the content then moves by 80 - 40.
        ui.Pointer(itemPoint + new Vector2(0, 4), true);
        Assert.True(items[0].IsPointerDown);
        ui.Pointer(itemPoint + new Vector2(0, 40), true);
        Assert.False(items[0].IsPointerDown);
        ui.Pointer(itemPoint + new Vector2(0, 80), true);
        // The content follows the finger from where the drag began, without a jump by the threshold.
        Assert.Equal(40, scroll.Content!.AnchoredPosition.Y, 1);
        ui.Pointer(itemPoint + new Vector2(0, 80), false);
        Assert.Equal(0, clicks);

        // The rectangle comes from the last drawn frame, so it includes the scrolling. The counter
        // listens to item 0; the focus on item 4 shows that pressing works normally again after a
        // drag.
        ui.Click(ui.Drawn(items[4].GameObject, WidgetKind.Button).ScreenRect.Center);
        Assert.Equal(0, clicks);
        Assert.Equal(items[4].GameObject, ui.Ui.CurrentSelectedGameObject);
    }

    [Fact]
    public void AFlingGlidesOnWithDecayingSpeed()
    {
        using var ui = new UiWorld();
        // Thirty items make ten rows, 1100 high with 800 to scroll, which leaves the fling room to
        // glide without meeting the end.
        var (scroll, _, _) = List(ui, 30);
        ui.Pointer(centre, true);
        for (var i = 1; i <= 5; i++)
            ui.Pointer(centre + new Vector2(0, 30 * i), true);
        ui.Pointer(centre + new Vector2(0, 150), false);
        var released = scroll.Content!.AnchoredPosition.Y;
        var speed = scroll.Velocity.Y;
        Assert.True(speed > 100, $"speed {speed}");

        ui.Step();
        var v1 = scroll.Velocity.Y;
        ui.Step();
        var v2 = scroll.Velocity.Y;
        Assert.True(scroll.Content.AnchoredPosition.Y > released);
        // Each frame keeps the same share of the speed: rate^dt.
        Assert.Equal(MathF.Pow(scroll.DecelerationRate, ui.World.Host.FrameTime), v2 / v1, 3);

        // The comparison is exact: the decaying speed has to be set to zero at some point, not
        // just become small.
        ui.Step(100);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void PulledPastTheTopItSpringsBackAndAFlingPastTheEndReturns()
    {
        using var ui = new UiWorld();
        var (scroll, _, _) = List(ui, 12);
        var content = scroll.Content!;
        ui.Pointer(centre, true);
        // This first move starts the drag, so the following one counts as 200 of travel.
        ui.Pointer(centre + new Vector2(0, -20), true);
        ui.Pointer(centre + new Vector2(0, -220), true);
        // Rubber band: less than the 200 travelled, and it grows slower the deeper it goes.
        var pulled = content.AnchoredPosition.Y;
        Assert.InRange(pulled, -199, -20);
        ui.Pointer(centre + new Vector2(0, -220), false);
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 0);
        ui.Step(20);
        Assert.Equal(0, content.AnchoredPosition.Y, 2);
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);

        // 0.05 is 0.95 × 140 = 133 from the top, 7 short of the end, so the speed of 3000 is sure
        // to overshoot.
        scroll.VerticalNormalizedPosition = 0.05f;
        scroll.Velocity = new Vector2(0, 3000);
        var deepest = 0f;
        var bottom = content.Rect.Height - 300;
        for (var i = 0; i < 40; i++)
        {
            ui.Step();
            // The deepest point is kept during the loop because the content has already sprung
            // back when it ends.
            deepest = MathF.Max(deepest, content.AnchoredPosition.Y - bottom);
        }
        Assert.True(deepest > 1, "the fling went past the end");
        Assert.Equal(bottom, content.AnchoredPosition.Y, 1);
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void TheWheelScrollsWithinTheEndsAndNormalisedPositionsRoundTrip()
    {
        using var ui = new UiWorld();
        var (scroll, _, _) = List(ui, 12);
        var content = scroll.Content!;
        // A negative wheel step moves down the list. The three steps back would pass the top, but
        // the wheel stops at 0 without the rubber band of a drag.
        ui.Pointer(centre, false, scroll: -1);
        Assert.Equal(scroll.ScrollSensitivity, content.AnchoredPosition.Y, 3);
        ui.Pointer(centre, false, scroll: 3);
        Assert.Equal(0, content.AnchoredPosition.Y, 3);

        scroll.VerticalNormalizedPosition = 0.25f;
        Assert.Equal(0.25f, scroll.VerticalNormalizedPosition, 4);
        // 1 is the top and 0 the bottom, so 0.25 means 0.75 × 140 = 105 scrolled.
        Assert.Equal(0.75f * (content.Rect.Height - 300), content.AnchoredPosition.Y, 2);
        scroll.NormalizedPosition = new Vector2(0.5f, 0);
        Assert.Equal(content.Rect.Height - 300, content.AnchoredPosition.Y, 2);
        scroll.StopMovement();
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void ItemsOutsideTheViewportAreNeitherDrawnNorHit()
    {
        using var ui = new UiWorld(record: true);
        var (scroll, _, items) = List(ui, 12);
        var drawn = ui.Ui.DrawnThisFrame.Select(w => w.Object).ToHashSet();
        // Rows of 100 + 10 from 5 below the top of a 300-high view: rows 0 to 2 show, row 3 starts at 335.
        Assert.Contains(items[6].GameObject, drawn);
        Assert.DoesNotContain(items[9].GameObject, drawn);
        // The view's own rectangle on screen: 512 - 200 and 384 - 150 for its lower left corner.
        Assert.Contains(ui.Recorder!.Clips, clip => clip == new Platform.Graphics.Rect(312, 234, 400, 300));
        // The part of row 2 below the view's edge is not there for the pointer.
        Assert.Equal(items[6].GameObject, ui.Ui.HitTest(centre + new Vector2(-140, -140)));
        Assert.Null(ui.Ui.HitTest(centre + new Vector2(-140, -160)));
        Assert.Equal(WidgetKind.Scroll, ui.Drawn(scroll.GameObject, WidgetKind.Scroll).Kind);
    }
}

/// <summary>
/// Lets a test compare width and height in one assertion.
/// </summary>
internal static class RectSize
{
    public static Vector2 Size(this Platform.Graphics.Rect rect) => new(rect.Width, rect.Height);
}
