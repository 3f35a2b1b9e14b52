/*
 * Drives the on-screen sheet with mouse, wheel and touch input, and checks when a gesture becomes
 * a fill, a pan or a zoom and where the sheet comes to rest. A test builds a SheetWorld on the
 * four-quarter mask, sets colour, scale or position on its controller, then steps the headless
 * host, whose frames call MyUpdate. Results are read from world.Current through Index, and clicks
 * from the number of playing voices. At 1024 by 768 and scale 1 the sheet matches the screen, so
 * screen and picture coordinates agree until it is moved or scaled.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Input;
using TankColoring.Engine;
using static TankColoring.Tests.Engine.Masks;

namespace TankColoring.Tests.Engine;

public class SheetViewTests
{
    private static readonly Rgba32 Red = new(255, 0, 0, 255);
    private static readonly Rgba32 Blank = PaintController.BLANK_COLOR;

    // Four quarters split by a line down the middle and one across.
    private static Texture2D Quarters() => Paper().Line(512, 0, 1, H).Line(0, 384, W, 1);

    [Fact]
    public void ATapFillsTheQuarterUnderItAndClicks()
    {
        using var world = new SheetWorld(Quarters());
        world.Controller.CurrColor = Red;

        world.Tap(new Vector2(100, 100));

        // Screen y is up, so the lower left of the screen is the picture's lower left.
        Assert.Equal(Red, world.Current[Index(100, 100)]);
        // The quarters above and to the right stay blank, which shows that the lines stop the
        // fill.
        Assert.Equal(Blank, world.Current[Index(100, 600)]);
        Assert.Equal(Blank, world.Current[Index(900, 100)]);
        Assert.Equal(1, world.Clicks);
    }

    [Fact]
    public void ATapBesideASmallSheetClicksNothingAndABrushTapOnlyClicks()
    {
        using var world = new SheetWorld(Quarters());
        world.Controller.CurrColor = Red;
        // At half scale the centred sheet covers x 256 to 768 and y 192 to 576, so (5, 5) is off
        // it.
        world.Controller.SheetScale = 0.5f;
        world.Tap(new Vector2(5, 5));
        Assert.Equal(0, world.Clicks);

        world.Controller.DrawType = E_DrawType.Brush;
        // The offset of 20 keeps the point off both dividing lines, and so near the centre it is
        // on the sheet at any scale the spring has reached. Clicks is a running total, so 1 also
        // confirms that the first tap added none.
        world.Tap(new Vector2(512 + 20, 384 + 20));
        Assert.Equal(1, world.Clicks);
        Assert.All(world.Current, pixel => Assert.Equal(Blank, pixel));
    }

    [Fact]
    public void APressLetGoOffTheWindowNeverFillsAndATapInsideOneFrameDoes()
    {
        // Wide, so the sheet runs on below the window's bottom edge.
        using var world = new SheetWorld(Quarters(), screenWidth: 1366, screenHeight: 768);
        world.Controller.CurrColor = Red;
        // Both events are posted before a frame runs, so press and release reach the game
        // together. Setting Host.Input could not express this, as a snapshot holds one button
        // state.
        void Burst(Vector2 press, Vector2 release)
        {
            world.Host.Events.Post(InputEvent.Mouse(0, true, press));
            world.Host.Events.Post(InputEvent.Mouse(0, false, release));
            world.Host.Run(3);
            world.Settle();
        }

        // The release at y -5 is still over the overflowing sheet, so only the window's edge can
        // rule it out.
        Burst(new Vector2(300, 5), new Vector2(300, -5));
        Assert.Equal(0, world.Clicks);
        Assert.All(world.Current, pixel => Assert.Equal(Blank, pixel));

        Burst(new Vector2(300, 5), new Vector2(300, 5));
        Assert.Equal(1, world.Clicks);
        Assert.Contains(Red, world.Current);
    }

    [Fact]
    public void TheReleaseAfterAPanNeverFillsButTheNextTapDoes()
    {
        using var world = new SheetWorld(Quarters());
        world.Controller.CurrColor = Red;

        // 0.5 cm at 96 dots per inch is about 19 pixels.
        world.Drag(new Vector2(100, 100), new Vector2(160, 100));
        Assert.True(world.Controller.IsMoveOrResize);
        Assert.True(world.Controller.SheetPosition.X > 30, $"{world.Controller.SheetPosition}");
        world.Lift(new Vector2(160, 100));
        world.Host.Run(3);

        Assert.False(world.Controller.IsMoveOrResize);
        Assert.Equal(0, world.Clicks);
        Assert.All(world.Current, pixel => Assert.Equal(Blank, pixel));

        // The sheet has to be back at 0 before the tap, or (100, 100) on the screen would be
        // another point of the picture.
        world.Host.Run(120);
        Assert.Equal(0f, world.Controller.SheetPosition.X, 3);
        world.Tap(new Vector2(100, 100));
        Assert.Equal(Red, world.Current[Index(100, 100)]);
    }

    [Fact]
    public void AShortWobbleBelowTheTravelStillTaps()
    {
        using var world = new SheetWorld(Quarters());
        world.Controller.CurrColor = Red;

        // Ten pixels is about half of the 19 that start a pan. The release is 10 pixels from the
        // pixel checked, which does not matter because a fill colours the whole quarter.
        world.Drag(new Vector2(100, 100), new Vector2(110, 100));
        world.Lift(new Vector2(110, 100));
        world.Host.Step();
        world.Settle();

        Assert.Equal(Red, world.Current[Index(100, 100)]);
    }

    [Fact]
    public void TheClickAfterAWheelZoomOrAfterADragEndedOverAButtonStillFills()
    {
        using var world = new SheetWorld(Quarters());
        world.Controller.CurrColor = Red;
        var scale = world.Controller.SheetScale;

        world.Host.Input = new InputSnapshot { MousePosition = new Vector2(100, 100), Scroll = 1, Touches = [] };
        world.Host.Step();
        Assert.True(world.Controller.SheetScale > scale);
        world.Host.Step();
        Assert.False(world.Controller.IsMoveOrResize);
        world.Tap(new Vector2(100, 100));
        Assert.Equal(Red, world.Current[Index(100, 100)]);

        // A drag whose release the sheet never sees, then a press and release on the sheet.
        world.Drag(new Vector2(900, 600), new Vector2(960, 600));
        // While the driver is paused MyUpdate does not run, so the sheet misses both the release
        // and the start of the next press. On resuming it finds the button down at another place
        // and must take that as a new press, not as more of the old drag.
        world.Driver.Paused = true;
        world.Lift(new Vector2(960, 600));
        world.Host.Step();
        world.Hold(new Vector2(900, 100));
        world.Host.Step();
        world.Driver.Paused = false;
        world.Tap(new Vector2(900, 100));

        Assert.Equal(Red, world.Current[Index(900, 100)]);
    }

    [Fact]
    public void TwoFingersZoomAndTheirLiftingOneByOneNeverFills()
    {
        using var world = new SheetWorld(Quarters());
        world.Controller.CurrColor = Red;
        var scale = world.Controller.SheetScale;
        // One inner array is one frame. The fingers go from 200 to 240 to 300 pixels apart, a
        // ratio of 1.5, of which the test asks for more than 1.2. Then finger 2 lifts, finger 1
        // stays for two frames, and the last frame has no touches.
        TouchPoint[][] frames =
        [
            [new(1, new Vector2(400, 300)), new(2, new Vector2(600, 300))],
            [new(1, new Vector2(380, 300)), new(2, new Vector2(620, 300))],
            [new(1, new Vector2(350, 300)), new(2, new Vector2(650, 300))],
            [new(1, new Vector2(350, 300))],
            [new(1, new Vector2(350, 300))],
            [],
        ];
        foreach (var touches in frames)
        {
            world.Host.Input = new InputSnapshot { Touches = touches };
            world.Host.Step();
            // This holds from the first frame with two fingers, before they have spread at all.
            if (touches.Length == 2)
                Assert.True(world.Controller.IsMoveOrResize);
        }
        world.Settle();

        Assert.True(world.Controller.SheetScale > scale * 1.2f, $"{world.Controller.SheetScale}");
        Assert.False(world.Controller.IsMoveOrResize);
        Assert.Equal(0, world.Clicks);
        Assert.All(world.Current, pixel => Assert.Equal(Blank, pixel));
    }

    /// <summary>
    /// Pairs of starting scale and the limit it must return to, for a 1024 by 768 screen, where the
    /// resting scale is 1.
    /// </summary>
    public static TheoryData<float, float> Springs => new()
    {
        { 6f, 4f },     // above the largest scale
        { 0.3f, 1f },   // below the resting scale
    };

    [Theory]
    [MemberData(nameof(Springs))]
    public void TheScaleGlidesBackWithoutOvershooting(float start, float limit)
    {
        using var world = new SheetWorld(Quarters());
        world.Controller.SheetScale = start;
        var previous = start;
        for (var frame = 0; frame < 120; frame++)
        {
            world.Host.Step();
            var now = world.Controller.SheetScale;
            // Each frame must stay on the starting side of the limit and never move away from it.
            // From 6 the scale may only fall towards 4, and from 0.3 only rise towards 1.
            Assert.True(start > limit ? now >= limit && now <= previous : now <= limit && now >= previous, $"frame {frame}: {now}");
            previous = now;
        }
        // The glide is exponential: it closes on the limit and stays on its side.
        Assert.Equal(limit, world.Controller.SheetScale, 4);
    }

    [Fact]
    public void TheFirstSpringStepCoversTenTimesTheFrameOfTheExcess()
    {
        using var world = new SheetWorld(Quarters());
        world.Controller.SheetScale = 5f;
        world.Host.Step();
        // The excess over the limit of 4 is 1, and a frame of 1/60 second times 10 takes off a
        // sixth of it: 5 becomes about 4.8333.
        Assert.Equal(5f - 1f * (1f / 60f) * 10f, world.Controller.SheetScale, 4);
    }

    [Fact]
    public void OnAWideScreenTheSheetRestsCentredWithItsHeightOverflowing()
    {
        using var world = new SheetWorld(Quarters(), screenWidth: 1366, screenHeight: 768);
        var min = world.Controller.SHEET_SCALE_MIN;
        // The camera shows 768 units in height and 768 * 1366 / 768 = 1366 in width, and the sheet
        // is 1024 wide, so the scale that fills the width is about 1.334.
        Assert.Equal(768f * 1366f / 768f / 1024f, min, 4);
        Assert.Equal(min, world.Controller.SheetScale);
        // Half of the height that overflows: 768 * 1.334 is about 1024.5, which is 256.5 too many,
        // so the sheet may sit up to about 128 units off centre.
        var cy = (min - 1) * 384f;

        world.Controller.SheetPosition = new Vector3(200, 500, 0);
        world.Host.Run(200);
        Assert.Equal(0f, world.Controller.SheetPosition.X, 3);
        Assert.Equal(cy, world.Controller.SheetPosition.Y, 3);

        // Inside the allowed range nothing pulls the sheet, hence the comparison without a
        // tolerance.
        world.Controller.SheetPosition = new Vector3(0, -cy / 2, 0);
        world.Host.Run(5);
        Assert.Equal(-cy / 2, world.Controller.SheetPosition.Y);
    }

    [Fact]
    public void AResizedWindowMovesTheRestingScaleAndKeepsTheZoom()
    {
        using var world = new SheetWorld(Quarters());
        world.Controller.SheetScale = 2f;
        // With the driver paused the spring cannot change the scale, so what is measured is the
        // resize alone.
        world.Driver.Paused = true;

        world.Host.Display.Width = 2048;
        world.Host.Run(2);

        // Twice the width at the same height doubles the resting scale from 1 to 2. The zoom of
        // twice the rest is kept, so the scale goes from 2 to 4.
        Assert.Equal(2f, world.Controller.SHEET_SCALE_MIN, 4);
        Assert.Equal(4f, world.Controller.SheetScale, 4);
    }

    [Fact]
    public void AGivenFrameIsWhereTheSheetRestsWhatItsZoomedEdgesKeepCoveredAndWhereItGlidesBackTo()
    {
        using var world = new SheetWorld(Quarters());
        var paint = world.Controller;
        paint.SetFrame(SheetFrame.Resting(new Vector2(-100, 50), 0.7f));
        Assert.Equal((0.7f, new Vector3(-100, 50, 0)), (paint.SheetScale, paint.SheetPosition));
        Assert.Equal(0.7f, paint.SHEET_SCALE_MIN);

        // Zoomed to twice the rest and pushed away, the sheet comes back until its edges meet the frame's.
        paint.SheetScale = 1.4f;
        paint.SheetPosition = new Vector3(400, -400, 0);
        world.Host.Run(200);
        // The sheet is 0.7 larger in scale than its frame, so its centre may be 0.7 * 512 = 358.4
        // from the frame's centre in x and 0.7 * 384 = 268.8 in y. Pushed right and down, it stops
        // at 258.4 and -218.8.
        Assert.Equal(-100 + 0.7f * 512, paint.SheetPosition.X, 2);
        Assert.Equal(50 - 0.7f * 384, paint.SheetPosition.Y, 2);

        paint.GlideToRest();
        world.Host.Step();
        Assert.True(paint.IsGlidingToRest);
        Assert.InRange(paint.SheetScale, 0.7f, 1.4f);
        Assert.True(world.Host.RunUntil(() => !paint.IsGlidingToRest, 60));
        // Compared exactly: the glide must end on the resting values, not merely near them.
        Assert.Equal((0.7f, new Vector3(-100, 50, 0)), (paint.SheetScale, paint.SheetPosition));

        paint.SheetScale = 2f;
        // No frame runs after this call, so Clear itself must put the sheet back at rest.
        paint.Clear();
        Assert.Equal((0.7f, new Vector3(-100, 50, 0)), (paint.SheetScale, paint.SheetPosition));
    }

    [Fact]
    public void NoInputMovesTheSheetWhileAFillFadesOrInputIsShut()
    {
        using var world = new SheetWorld(Quarters());
        world.Controller.CurrColor = Red;
        // Started directly rather than by a tap, so that the fade is still running during the six
        // frames of the drag.
        world.Controller.DrawFill(100, 100);
        world.Drag(new Vector2(300, 300), new Vector2(400, 300), steps: 5);
        Assert.Equal(Vector3.Zero, world.Controller.SheetPosition);
        // Held on past the fade without moving: what the drag travelled meanwhile is not applied later.
        world.Settle();
        world.Host.Step();
        Assert.Equal(0f, world.Controller.SheetPosition.X, 3);
        world.Lift(new Vector2(400, 300));
        world.Host.Step();

        world.Controller.IsInputAccess = false;
        // A scale of 0 is below the resting scale, so it would grow at once if the spring ran.
        // That it stays 0 shows that shut input stops the spring as well as the tap.
        world.Controller.SheetScale = 0f;
        world.Tap(new Vector2(900, 600));
        Assert.Equal(0f, world.Controller.SheetScale);
        Assert.Equal(Blank, world.Current[Index(900, 600)]);
    }

    [Fact]
    public void ScaleIsNeverNegativeAndTheThreeQuadsShareOneMesh()
    {
        using var world = new SheetWorld(Quarters());
        world.Controller.SheetScale = -2f;
        Assert.Equal(0f, world.Controller.SheetScale);

        var meshes = new[] { world.Controller.canvasObject!, world.Controller.animationObject!, world.Controller.borderObject! }
            .Select(quad => quad.GetComponent<MeshRenderer>()!.Mesh).Distinct().ToArray();
        // Single fails unless the three renderers hold the same mesh.
        var mesh = Assert.Single(meshes)!;
        Assert.Equal("Quad", mesh.Name);
        // Two triangles that share the edge between vertices 1 and 2 and cross it in opposite
        // directions, so both face the same way.
        Assert.Equal([0, 1, 2, 3, 2, 1], mesh.Triangles);
    }
}
