/*
 * Checks when the hint for the last blank areas may show, what it lights up, how long it lasts and
 * where it moves the view. The tests share one mask whose large square holds almost the whole
 * fillable surface, so that the number of areas left and the share coloured can be driven apart.
 * ShowHint answers the same as IsAlmostDone; once it answers true, the hint is found in the
 * controller's `Hint` and advances with the host's frames.
 */
using Platform.Graphics;
using TankColoring.Engine;
using static TankColoring.Tests.Engine.Masks;

namespace TankColoring.Tests.Engine;

public class HintTests
{
    private static readonly Rgba32 Red = new(255, 0, 0, 255);

    // One large square (found first, area 0) and seven small ones in a row above it (areas 1..7):
    // together the small ones are under half a percent of the fillable pixels.
    private static Texture2D BigAndSmall()
    {
        // 160000 pixels against 7 x 100 = 700: the large square alone is 99.6 % of the 160700.
        var mask = Ink().Hole(50, 50, 400, 400);
        for (var i = 0; i < 7; i++)
            mask.Hole(100 + 80 * i, 600, 10, 10);
        return mask;
    }

    /// <summary>
    /// Taps inside the first `count` small squares from left to right, so the rightmost one, area
    /// 7, stays blank unless count is 7.
    /// </summary>
    private static void FillSmall(PaintWorld world, int count)
    {
        for (var i = 0; i < count; i++)
            world.Fill(105 + 80 * i, 605, Red);
    }

    [Theory]
    [InlineData(false, 0, false, 8)]  // nothing coloured: eight left, 0 %
    [InlineData(false, 2, false, 6)]  // six left, still far from 95 %
    [InlineData(false, 3, true, 5)]   // five left: almost done by count
    [InlineData(true, 0, true, 7)]    // seven left but over 95 % coloured
    [InlineData(true, 7, false, 0)]   // done: no hint
    public void AlmostDoneByCountOrByShare(bool big, int small, bool almostDone, int left)
    {
        using var world = new PaintWorld(BigAndSmall());
        Assert.True(world.Load(), world.LogText);
        if (big)
            world.Fill(200, 200, Red);
        FillSmall(world, small);

        var paint = world.Controller;
        Assert.Equal(almostDone, paint.IsAlmostDone());
        Assert.Equal(left, paint.UnfilledAreas().Count);
        Assert.Equal(almostDone, paint.ShowHint());
        if (left > 0)
            Assert.Equal(7, paint.UnfilledAreas()[^1]);
    }

    [Fact]
    public void AreasBySizePutTheLargestFirst()
    {
        using var world = new PaintWorld(BigAndSmall().Hole(900, 700, 20, 20));
        Assert.True(world.Load(), world.LogText);

        var order = world.Controller.AreasBySize();
        Assert.Equal(0, order[0]);
        Assert.Equal(400 * 400, world.Controller.AreaSize(order[0]));
        // The extra 20 x 20 square: 400 pixels, between the large one and the small ones of 100.
        Assert.Equal(400, world.Controller.AreaSize(order[1]));
        Assert.All(order.Skip(2), a => Assert.Equal(100, world.Controller.AreaSize(a)));
        // Sorted again, the order must read 0 to 8, so no area is missing or listed twice.
        Assert.Equal(Enumerable.Range(0, 9).OrderBy(a => a), order.Order());
    }

    [Fact]
    public void TheHintGlowsOnlyOnTheBlankAreasPulsesForTwoSecondsAndFramesThem()
    {
        using var world = new PaintWorld(BigAndSmall());
        Assert.True(world.Load(), world.LogText);
        world.Fill(200, 200, Red);
        FillSmall(world, 5);
        var paint = world.Controller;

        // Read before ShowHint so that the difference below covers the whole showing.
        var shown = world.Host.Game.Time.FrameCount;
        Assert.True(paint.ShowHint());
        var hint = paint.Hint!;
        // The span looks straight into the hint's texture. It is read again after the second
        // ShowHint, so those checks need the hint to repaint this texture and not to make a new
        // one.
        var glow = hint.GameObject.GetComponent<Platform.Graphics.MeshRenderer>()!.Material!.MainTexture!.PixelSpan;
        Assert.Equal(SheetHint.GLOW_COLOR, glow[Index(105 + 80 * 6, 605)]);
        Assert.Equal(SheetHint.GLOW_COLOR, glow[Index(105 + 80 * 5, 605)]);
        Assert.Equal(0, glow[Index(105, 605)].A);
        Assert.Equal(0, glow[Index(200, 200)].A);

        var peak = 0f;
        world.Host.RunUntil(() =>
        {
            // Sampled while the hint runs, as the peak cannot be read once it has ended.
            peak = Math.Max(peak, hint.Alpha);
            return !hint.IsShowing;
        }, 200);
        Assert.False(hint.IsShowing);
        Assert.InRange(peak, 0.5f, SheetHint.ALPHA_MAX);
        Assert.InRange(world.Host.Game.Time.FrameCount - shown, 115, 125); // two seconds at 60 frames a second

        // Two small squares 80 px apart: the view zooms in, within the limits, and centres between them.
        var (scale, position) = hint.Target;
        Assert.InRange(scale, paint.SHEET_SCALE_MIN, PaintController.SHEET_SCALE_MAX);
        Assert.True(scale > paint.SHEET_SCALE_MIN);
        // By the end of the hint the sheet has arrived at the target, to three decimals.
        Assert.Equal(scale, paint.SheetScale, 3);
        Assert.True(position.Y < 0, "the squares are in the upper half, so the sheet moves down");

        // Shown again after one more fill, the filled square no longer glows.
        world.Fill(105 + 80 * 5, 605, Red);
        Assert.True(paint.ShowHint());
        Assert.Equal(0, glow[Index(105 + 80 * 5, 605)].A);
        Assert.Equal(SheetHint.GLOW_COLOR, glow[Index(105 + 80 * 6, 605)]);
    }

    [Fact]
    public void TheViewOfARectangleStaysWithinTheZoomAndEdgeLimits()
    {
        using var world = new PaintWorld(BigAndSmall());
        Assert.True(world.Load(), world.LogText);
        var paint = world.Controller;

        // The whole canvas, two tiny rectangles in opposite corners and one near the middle; the
        // maxima are the last pixels themselves.
        foreach (var (minX, minY, maxX, maxY) in new[] { (0, 0, 1023, 767), (0, 0, 1, 1), (1022, 766, 1023, 767), (500, 300, 520, 320) })
        {
            var (scale, position) = paint.ViewOf(minX, minY, maxX, maxY);
            Assert.InRange(scale, paint.SHEET_SCALE_MIN, PaintController.SHEET_SCALE_MAX);
            // An enlarged sheet sticks out by (scale - 1) x H / 2 above and below, and moving it
            // further would show what lies past its edge. At scale 3 that is 768; the 0.01 allows
            // for rounding.
            Assert.InRange(Math.Abs(position.Y), 0, (scale - 1) * Masks.H / 2 + 0.01f);
        }
        Assert.Equal(paint.SHEET_SCALE_MIN, paint.ViewOf(0, 0, 1023, 767).Scale);
        Assert.Equal(PaintController.SHEET_SCALE_MAX, paint.ViewOf(0, 0, 1, 1).Scale);
    }
}
