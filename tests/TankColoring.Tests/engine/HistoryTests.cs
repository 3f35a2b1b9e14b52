/*
 * Checks undo, redo, clear and the fade through the paint controller, on a picture of eight
 * columns. States lie in `canvasPixelsBuffer` with the newest first, and `world.Current` is the
 * one on show. world.Fill returns with the fill committed, while c.DrawFill starts the fade and
 * leaves the test to step the host, so that it can stop in the middle. A loaded picture already
 * has one blank state and one update, so the counts start from 1, not 0.
 */
using Platform.Graphics;
using TankColoring.Engine;
using static TankColoring.Tests.Engine.Masks;

namespace TankColoring.Tests.Engine;

public class HistoryTests
{
    // Eight areas side by side, 128 columns each, split by one-pixel lines.
    private static Texture2D Columns()
    {
        var mask = Paper();
        // Lines stand at 127, 255 and so on to 1023, so column n, counted from 1, is open from
        // 128n - 128 to 128n - 2. A tap at 128n - 64 lands near its middle: 64 for n = 1, 192 for
        // n = 2.
        for (var x = 127; x < W; x += 128)
            mask.Line(x, 0, 1, H);
        return mask;
    }

    /// <summary>
    /// n * 20 has to fit a byte, so n may go up to 12 (240) before the shades wrap round.
    /// </summary>
    private static Rgba32 Shade(int n) => new((byte)(n * 20), 100, 0, 255);

    private static PaintWorld Loaded(float frameTime = 1f / 60f)
    {
        var world = new PaintWorld(Columns(), frameTime);
        Assert.True(world.Load(), world.LogText);
        return world;
    }

    [Fact]
    public void OneFillCanBeUndoneAndRedoneExactly()
    {
        using var world = Loaded();
        var c = world.Controller;
        Assert.Equal((false, false, 1), (c.IsUndoAccess(), c.IsRedoAccess(), world.Updates));

        world.Fill(10, 10, Shade(1));
        // A copy, since comparing `Current` with itself after the redo would prove nothing.
        var filled = (Rgba32[])world.Current.Clone();
        Assert.Equal((true, false, 2), (c.IsUndoAccess(), c.IsRedoAccess(), world.Updates));

        c.Undo();
        Assert.Equal((false, true), (c.IsUndoAccess(), c.IsRedoAccess()));
        Assert.Equal(PaintController.BLANK_COLOR, c.CanvasTexture!.PixelSpan[Index(10, 10)]);

        c.Redo();
        Assert.Equal(filled, world.Current);
        Assert.True(c.CanvasTexture.PixelSpan.SequenceEqual(filled));
        // Load, fill, undo and redo raised one update each.
        Assert.Equal(4, world.Updates);
    }

    [Fact]
    public void SevenFillsKeepSixStatesAndFiveUndoSteps()
    {
        using var world = Loaded();
        var c = world.Controller;
        for (var n = 1; n <= 7; n++)
            world.Fill(n * 128 - 64, 10, Shade(n));

        Assert.Equal(PaintController.PIXELS_BUFFER_MAX, c.canvasPixelsBuffer.Count);
        var undos = 0;
        while (c.IsUndoAccess())
        {
            c.Undo();
            undos++;
        }
        // One undo more at the oldest state must change nothing.
        c.Undo();

        Assert.Equal(5, undos);
        // Eight states were made; the oldest kept is the second fill's.
        Assert.Equal(Shade(2), world.Current[Index(192, 10)]);
        // Column 3 was filled after the oldest state kept, so it is blank there.
        Assert.Equal(PaintController.BLANK_COLOR, world.Current[Index(320, 10)]);
    }

    [Fact]
    public void AFillAfterTwoUndosDropsTheUndoneStatesAndReusesTheirMemory()
    {
        using var world = Loaded();
        var c = world.Controller;
        for (var n = 1; n <= 3; n++)
            world.Fill(n * 128 - 64, 10, Shade(n));
        // The order is fill 3, fill 2, fill 1, blank; the first two are the ones the undos leave
        // behind.
        var undone = c.canvasPixelsBuffer.Take(2).ToList();
        var afterFirst = c.canvasPixelsBuffer[2];
        c.Undo();
        c.Undo();

        world.Fill(1000, 10, Shade(7));

        Assert.False(c.IsRedoAccess());
        // Now the new fill, fill 1 and blank.
        Assert.Equal(3, c.canvasPixelsBuffer.Count);
        Assert.Same(afterFirst, c.canvasPixelsBuffer[1]);
        Assert.Equal(Shade(1), world.Current[Index(64, 10)]);
        Assert.Equal(PaintController.BLANK_COLOR, world.Current[Index(192, 10)]);
        Assert.Equal(Shade(7), world.Current[Index(1000, 10)]);

        // The next fill paints into one of the dropped arrays instead of a fresh 3 MiB.
        world.Fill(200, 10, Shade(8));
        // Either array may come out of the pool first, so both are accepted.
        Assert.Contains(undone, s => ReferenceEquals(s, c.canvasPixelsBuffer[0]));
    }

    [Fact]
    public void ClearLeavesOneBlankStateAndAbandonsAFadeInProgress()
    {
        using var world = Loaded();
        var c = world.Controller;
        world.Fill(10, 10, Shade(1));
        world.Fill(200, 10, Shade(2));
        c.SheetScale = 3f;
        c.CurrColor = Shade(3);
        c.DrawFill(300, 10);
        // Three of about 20 frames: the fade is under way but not committed.
        world.Host.Run(3);
        Assert.True(c.animationObject!.ActiveSelf);
        var updates = world.Updates;

        c.Clear();
        // Long enough for the fade to have finished and committed, had it survived Clear.
        world.Host.Run(60);

        Assert.Single(c.canvasPixelsBuffer);
        Assert.All(world.Current, p => Assert.Equal(PaintController.BLANK_COLOR, p));
        Assert.Equal((false, false, false), (c.IsUndoAccess(), c.IsRedoAccess(), c.isDrowAnimation));
        Assert.False(c.animationObject.ActiveSelf);
        // One update for Clear and none for a late commit.
        Assert.Equal(updates + 1, world.Updates);
        Assert.Equal(c.SHEET_SCALE_MIN, c.SheetScale);
    }

    [Fact]
    public void AnUndoDuringTheFadeCommitsTheFillOverTheStateItWasTakenFrom()
    {
        using var world = Loaded();
        var c = world.Controller;
        world.Fill(10, 10, Shade(1));
        c.CurrColor = Shade(2);
        c.DrawFill(200, 10);
        world.Host.Run(2);

        // The fade holds a copy that includes the first fill, while the undo makes the blank state
        // current. The commit then drops the undone state and adds its own, which leaves 2: both
        // fills together, and blank.
        c.Undo();
        world.Host.RunUntil(() => !c.isDrowAnimation);

        // The fill was based on the state with the first fill; the state it replaces is gone.
        Assert.Equal(2, c.canvasPixelsBuffer.Count);
        Assert.Equal(Shade(1), world.Current[Index(10, 10)]);
        Assert.Equal(Shade(2), world.Current[Index(200, 10)]);
        Assert.All(c.canvasPixelsBuffer[1], p => Assert.Equal(PaintController.BLANK_COLOR, p));
    }

    [Fact]
    public void AFillCommittedAtOnceOrAbandonedLeavesTheNextTapFadingAsUsual()
    {
        // Half a second a frame adds 3 x 0.5 = 1.5, so a fade is opaque after one frame and
        // commits in the next.
        using var world = Loaded(0.5f);
        var c = world.Controller;
        c.CurrColor = Shade(1);
        c.DrawFill(10, 10);
        c.CommitFill();
        Assert.Equal((false, false, 2), (c.isDrowAnimation, c.animationObject!.ActiveSelf, c.canvasPixelsBuffer.Count));
        Assert.Equal(Shade(1), world.Current[Index(10, 10)]);

        c.CurrColor = Shade(2);
        c.DrawFill(200, 10);
        world.Host.Step();
        c.Clear();

        // The tap after an abandoned fade and the one after a normal commit must both take two
        // frames.
        foreach (var (x, n) in new[] { (300, 3), (400, 4) })
        {
            c.CurrColor = Shade(n);
            c.DrawFill(x, 10);
            world.Host.Step();
            Assert.Equal((true, true), (c.isDrowAnimation, c.animationObject.ActiveSelf));
            world.Host.Step();
            Assert.False(c.isDrowAnimation);
            Assert.Equal(Shade(n), world.Current[Index(x, 10)]);
        }
        // The blank state from Clear and the fills at 300 and 400.
        Assert.Equal(3, c.canvasPixelsBuffer.Count);
        Assert.Equal(PaintController.BLANK_COLOR, world.Current[Index(200, 10)]);
        Assert.Equal(PaintController.BLANK_COLOR, world.Current[Index(10, 10)]);
    }

    /// <summary>
    /// The commit comes one frame after the overlay is opaque: gains of 0.05 need 20 frames and one
    /// more, gains of 0.3 need 4 and one, a gain of 1.5 needs 1 and one.
    /// </summary>
    [Theory]
    // Frame time, frames from the tap until the commit: the fade gains 3 x frame time per frame.
    [InlineData(1f / 60f, 21)]
    [InlineData(0.1f, 5)]
    [InlineData(0.5f, 2)]
    public void TheFadeTakesAThirdOfASecondAndCommitsOnce(float frameTime, int frames)
    {
        using var world = Loaded(frameTime);
        var c = world.Controller;
        c.CurrColor = Shade(1);
        c.DrawFill(10, 10);
        Assert.True(c.isDrowAnimation);
        // The overlay appears with the first frame, not with the tap.
        Assert.False(c.animationObject!.ActiveSelf);

        world.Host.Step();
        Assert.Equal(3 * frameTime, c.animationMaterial.Color.W, 5);
        Assert.Equal(Shade(1), c.OverlayTexture!.PixelSpan[Index(10, 10)]);
        var run = 1;
        // The cap of 100 ends the loop should the fade never commit.
        while (c.isDrowAnimation && run < 100)
        {
            Assert.True(c.animationObject.ActiveSelf);
            Assert.Single(c.canvasPixelsBuffer);
            world.Host.Step();
            run++;
        }

        Assert.Equal(frames, run);
        Assert.Equal(2, c.canvasPixelsBuffer.Count);
        Assert.False(c.animationObject.ActiveSelf);
        Assert.Equal(2, world.Updates);
    }
}
