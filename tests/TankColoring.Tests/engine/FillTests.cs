/*
 * Checks which pixels a tap colours, when the picture counts as complete and which taps do
 * nothing. The painting tests build a `PaintWorld` from a mask of ink and holes, load it, fill at
 * a pixel and read `Current` through Index(x, y), with y counted upwards. A fill also colours the
 * ink touching its area, and becomes a state when its fade ends. IsFillAll looks at areas, so ink
 * left blank does not matter.
 */
using Platform.Core;
using Platform.Graphics;
using TankColoring.Engine;
using static TankColoring.Tests.Engine.Masks;

namespace TankColoring.Tests.Engine;

public class FillTests
{
    private static readonly Rgba32 Red = new(255, 0, 0, 255);
    private static readonly Rgba32 Blue = new(0, 0, 255, 255);
    private static readonly Rgba32 Blank = PaintController.BLANK_COLOR;

    [Fact]
    public void CornerTouchingSquaresFillOneAtATimeWithTheirRim()
    {
        using var world = new PaintWorld(CornerSquares());
        Assert.True(world.Load(), world.LogText);

        world.Fill(105, 105, Red);

        Assert.Equal(Red, world.Current[Index(109, 109)]);
        Assert.Equal(Red, world.Current[Index(110, 105)]);   // rim to the right
        Assert.Equal(Red, world.Current[Index(105, 99)]);    // rim below
        // (110, 110) touches (109, 109) at a corner, which does not join two areas.
        Assert.Equal(Blank, world.Current[Index(110, 110)]); // the other square
        Assert.Equal(Blank, world.Current[Index(111, 111)]);
        Assert.False(world.Controller.IsFillAll());
    }

    [Fact]
    public void AOneLineOutlineTakesTheColourOfTheAreaFilledLast()
    {
        using var world = new PaintWorld(SplitByLine());
        Assert.True(world.Load(), world.LogText);

        world.Fill(10, 10, Red);
        Assert.Equal(Red, world.Current[Index(512, 300)]);
        world.Fill(1000, 700, Blue);

        // Column 512 borders both areas, so the second fill repaints it while column 511 keeps the
        // first colour.
        Assert.Equal(Blue, world.Current[Index(512, 300)]);
        Assert.Equal(Red, world.Current[Index(511, 300)]);
        Assert.Equal(Blue, world.Current[Index(513, 0)]);
        Assert.True(world.Controller.IsFillAll());
    }

    [Fact]
    public void ALonePixelCanBeFilledSoThePictureCanBeCompleted()
    {
        using var world = new PaintWorld(LonePixel());
        Assert.True(world.Load(), world.LogText);
        Assert.Contains((LogLevel.Info, "CalculateAreaIndexs count: 1"), world.Log);

        world.Fill(300, 200, Red);

        Assert.Equal(Red, world.Current[Index(300, 200)]);
        // The ink above the pixel is its rim, coloured along with it.
        Assert.Equal(Red, world.Current[Index(300, 201)]);
        Assert.True(world.Controller.IsFillAll());
    }

    [Fact]
    public void AnAllInkMaskHasNoAreasAndIsCompleteAtOnce()
    {
        using var world = new PaintWorld(Ink());
        Assert.True(world.Load(), world.LogText);

        world.Fill(500, 500, Red);

        Assert.Contains((LogLevel.Info, "CalculateAreaIndexs count: 0"), world.Log);
        // With no area left to fill the picture is complete, and the tap adds nothing to the one
        // blank state.
        Assert.True(world.Controller.IsFillAll());
        Assert.Single(world.Controller.canvasPixelsBuffer);
    }

    /// <summary>
    /// Row H is the first one beyond the canvas, whose rows run from 0 to H - 1.
    /// </summary>
    public static TheoryData<string, int, int> RejectedTaps() => new()
    {
        { "ink", 512, 100 },
        { "same colour", 10, 10 },
        { "left of the canvas", -1, 10 },
        { "above the canvas", 10, H },
    };

    [Theory]
    [MemberData(nameof(RejectedTaps))]
    public void RejectedTapsAddNoStateAndRaiseNoUpdate(string name, int x, int y)
    {
        using var world = new PaintWorld(SplitByLine());
        Assert.True(world.Load(), world.LogText);
        world.Fill(10, 10, Red);
        var updates = world.Updates;

        world.Fill(x, y, Red);

        // The blank state and the first fill's; a committed second tap would make it 3.
        Assert.Equal(2, world.Controller.canvasPixelsBuffer.Count);
        Assert.Equal(updates, world.Updates);
        Assert.False(world.Controller.isDrowAnimation, name);
    }

    /// <summary>
    /// The far edge would be one past the last pixel, so the result stays at size - 1 at most: 1 x
    /// 1024 = 1024 becomes 1023 and 1.5 x 768 = 1152 becomes 767, while 0.25 x 768 = 192 stays.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, W - 1, H - 1)]
    [InlineData(0f, 0f, 0, 0)]
    [InlineData(0.5f, 0.25f, 512, 192)]
    [InlineData(0.99999f, 1.5f, W - 1, H - 1)]
    public void TextureCoordinatesMapToPixelsWithTheFarEdgeOnTheLastOne(float u, float v, int x, int y)
    {
        Assert.Equal(x, PaintController.TextureToPixel(u, W));
        Assert.Equal(y, PaintController.TextureToPixel(v, H));
    }

    [Fact]
    public void ATapAtTheUpperRightCornerFillsTheCornerArea()
    {
        using var world = new PaintWorld(Ink().Hole(W - 2, H - 2, 2, 2));
        Assert.True(world.Load(), world.LogText);

        world.Controller.CurrColor = Red;
        world.Controller.DrawFillAt(1f, 1f);
        // The colour reaches `Current` at the end of the fade, so the check has to wait for it.
        world.Host.RunUntil(() => !world.Controller.isDrowAnimation);

        Assert.Equal(Red, world.Current[Index(W - 1, H - 1)]);
    }
}
