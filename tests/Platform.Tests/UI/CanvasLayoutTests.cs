/*
 * Checks where canvas widgets end up. Each test builds a UiWorld, places rectangles by anchor,
 * pivot, position and size, and in most cases runs Step before comparing. Drawn ScreenRects are in
 * pixels from the lower left corner of the screen, while a RectTransform's Rect is in canvas units
 * measured from its own pivot.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class CanvasLayoutTests
{
    private static void AssertRect(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        // The tolerance absorbs the float rounding that scaling brings.
        Assert.True(MathF.Abs(expected.X - actual.X) < tolerance && MathF.Abs(expected.Y - actual.Y) < tolerance
            && MathF.Abs(expected.Width - actual.Width) < tolerance && MathF.Abs(expected.Height - actual.Height) < tolerance,
            $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(1024, 768)] // 4:3
    [InlineData(1280, 800)] // 16:10
    [InlineData(1920, 1080)] // 16:9
    [InlineData(2560, 1080)] // 21:9
    [InlineData(1080, 1920)] // portrait
    public void CornersStayAtTheScreenCornersAndSizesFollowTheReferenceScale(int width, int height)
    {
        using var ui = new UiWorld(width, height);
        var root = ui.Canvas.GameObject;
        var topRight = UiWorld.Rect(root, "TopRight", new(1, 1), new(1, 1), new(-10, -20), new(100, 50));
        topRight.GameObject.AddComponent<Image>();
        var bottomLeft = UiWorld.Rect(root, "BottomLeft", new(0, 0), new(0, 0), new(5, 5), new(40, 40));
        bottomLeft.GameObject.AddComponent<Image>();
        // Its anchors span the full width, so the size of -20 is relative to the parent: the band
        // is 20 units narrower, 10 on each side.
        var band = UiWorld.Rect(root, "Band", new(0, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(-20, 60), anchorMax: new(1, 0.5f));
        band.GameObject.AddComponent<Image>();
        ui.Step();

        // The smaller ratio wins, so the 1024 by 768 reference area always fits: 1920 by 1080
        // gives min(1.875, 1.40625) = 1.40625.
        var scale = Math.Min(width / 1024f, height / 768f);
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 5);
        AssertRect(new Rect(0, 0, width / scale, height / scale) with { X = -width / scale / 2, Y = -height / scale / 2 }, ui.Canvas.RectTransform.Rect);
        // The 110 is the offset of 10 plus the width of 100, and the 70 is 20 plus 50. At 1024 by
        // 768 the lower left corner is therefore at (914, 698).
        AssertRect(new Rect(width - 110 * scale, height - 70 * scale, 100 * scale, 50 * scale), ui.Drawn(topRight.GameObject, WidgetKind.Image).ScreenRect);
        AssertRect(new Rect(5 * scale, 5 * scale, 40 * scale, 40 * scale), ui.Drawn(bottomLeft.GameObject, WidgetKind.Image).ScreenRect);
        AssertRect(new Rect(10 * scale, height / 2f - 30 * scale, width - 20 * scale, 60 * scale), ui.Drawn(band.GameObject, WidgetKind.Image).ScreenRect);
    }

    [Fact]
    public void AResizedWindowIsFollowedAtTheNextLayout()
    {
        using var ui = new UiWorld();
        var corner = UiWorld.Rect(ui.Canvas.GameObject, "Corner", new(1, 0), new(1, 0), Vector2.Zero, new(100, 100));
        corner.GameObject.AddComponent<Image>();
        ui.Step();
        AssertRect(new Rect(924, 0, 100, 100), ui.Drawn(corner.GameObject, WidgetKind.Image).ScreenRect);

        // Only the width doubles, so the scale stays min(2, 1) = 1: the widget keeps its size and
        // its left edge moves to 2048 - 100 = 1948.
        ui.World.Host.Display.Width = 2048;
        ui.World.Host.Display.Height = 768;
        ui.Step();
        AssertRect(new Rect(1948, 0, 100, 100), ui.Drawn(corner.GameObject, WidgetKind.Image).ScreenRect);
    }

    [Fact]
    public void PivotNestingRotationAndScaleApplyToWhereAWidgetIsDrawn()
    {
        using var ui = new UiWorld();
        var panel = UiWorld.Rect(ui.Canvas.GameObject, "Panel", new(0.5f, 0.5f), new(0, 0), new(100, 0), new(200, 100));
        var child = UiWorld.Rect(panel.GameObject, "Child", new(1, 1), new(1, 1), Vector2.Zero, new(50, 20));
        child.GameObject.AddComponent<Image>();
        ui.Step();
        // Panel's lower left at the centre + (100, 0); the child hangs from its upper right corner.
        AssertRect(new Rect(512 + 100 + 150, 384 + 80, 50, 20), ui.Drawn(child.GameObject, WidgetKind.Image).ScreenRect);
        Assert.Equal(new Vector3(100, 0, 0), panel.Transform.LocalPosition);

        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        panel.Transform.LocalRotation = 90;
        ui.Step();
        // Rotated a quarter turn about the panel's pivot and doubled: (200, 100) → (−200, 400).
        AssertRect(new Rect(612 - 200, 384 + 300, 40, 100), ui.Drawn(child.GameObject, WidgetKind.Image).ScreenRect);
        // The point (432, 734) is the middle of the turned rectangle, which covers 412 to 452
        // across and 684 to 784 up.
        Assert.Equal(child.GameObject, ui.Ui.HitTest(new Vector2(612 - 180, 384 + 350)));
        // The point (787, 474) was inside the child before the turn, so a hit here would mean that
        // hit testing used the old placement.
        Assert.Null(ui.Ui.HitTest(new Vector2(512 + 100 + 175, 384 + 90)));
    }

    [Fact]
    public void OnlyChangedRectanglesArePlacedAgain()
    {
        using var ui = new UiWorld();
        var a = UiWorld.Rect(ui.Canvas.GameObject, "A", new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(10, 10));
        var b = UiWorld.Rect(ui.Canvas.GameObject, "B", new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(10, 10));
        ui.Step();
        // A transform moved by hand stays where it was put until its rectangle changes.
        b.Transform.LocalPosition = new Vector3(7, 7, 0);
        // Only A's rectangle changes. If the layout placed everything again, B would go back from
        // (7, 7) to the centre.
        a.AnchoredPosition = new Vector2(30, 0);
        ui.Step();
        Assert.Equal(new Vector3(30, 0, 0), a.Transform.LocalPosition);
        Assert.Equal(new Vector3(7, 7, 0), b.Transform.LocalPosition);
    }

    [Fact]
    public void OffsetsAndSizeHelpersAgreeWithTheRectangle()
    {
        using var ui = new UiWorld();
        var rect = UiWorld.Rect(ui.Canvas.GameObject, "R", new(0, 0), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, anchorMax: new(1, 1));
        rect.OffsetMin = new Vector2(10, 20);
        rect.OffsetMax = new Vector2(-30, -40);
        // The offsets take 10 + 30 from the width and 20 + 40 from the height, leaving 984 by 708,
        // and the central pivot puts the lower left at (-492, -354). No Step has run since, so
        // Rect has to follow the offsets at once.
        AssertRect(new Rect(-(1024 - 40) / 2f, -(768 - 60) / 2f, 1024 - 40, 768 - 60), rect.Rect);
        // Axis 1 is the vertical one. The anchors span the canvas height of 768, so a height of
        // 100 needs a SizeDelta.Y of 100 - 768 = -668.
        rect.SetSizeWithCurrentAnchors(1, 100);
        Assert.Equal(100, rect.Rect.Height, 3);
        Assert.Equal(100 - 768, rect.SizeDelta.Y, 3);
    }
}
