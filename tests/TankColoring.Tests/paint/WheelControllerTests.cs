using System.Numerics;
using TankColoring.Paint;

namespace TankColoring.Tests.Paint;

public class WheelControllerTests
{
    private const float FRAME = 1f / 60f;

    [Fact]
    public void TheSegmentUnderTheIndicatorChangesOnlyInsideItsOpenInterval()
    {
        using var world = new WheelWorld();
        // (disc angle, colour afterwards); each step starts from the colour the one before left.
        (float Angle, int Colour)[] steps = [(22.5f, 0), (22.6f, 1), (67.5f, 1), (67.6f, 2), (315f, 7), (350f, 0), (-30f, 7), (337.5f, 7)];
        foreach (var (angle, colour) in steps)
        {
            world.Angle = angle;
            world.Hold(WheelWorld.SegmentPoint(0), 1);
            Assert.True(colour == world.Wheel.CurrColorIndex, $"at {angle}: {world.Wheel.CurrColorIndex}");
        }
        Assert.Equal([1, 2, 7, 0, 7], world.Announced);
    }

    public static TheoryData<int, float, int[]> Taps => new()
    {
        { 5, 225f, [7, 6, 5] },  // left of the centre: clockwise
        { 2, 90f, [1, 2] },      // right of the centre: counter-clockwise
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void AShortTapOnASegmentTurnsItUpToTheIndicatorAnnouncingEverySegmentPassed(int segment, float angle, int[] announced)
    {
        using var world = new WheelWorld();
        var point = WheelWorld.SegmentPoint(segment);

        world.Hold(point, 9); // 0.15 s
        Assert.Equal(WheelController.State.InputRotation, world.Wheel.CurrState);
        world.Release(point);
        world.App.Host.Step();
        Assert.Equal(WheelController.State.Rotation, world.Wheel.CurrState);
        var before = world.Angle;
        world.App.Host.Step();
        Assert.Equal(400f * FRAME, MathF.Abs(Delta(before, world.Angle)), 3);
        Assert.True(world.App.Host.RunUntil(() => world.Wheel.CurrState == WheelController.State.Normal, 120));

        Assert.Equal(angle, world.Angle);
        Assert.Equal(segment, world.Wheel.CurrColorIndex);
        Assert.Equal(announced, world.Announced);
        Assert.Equal(WheelWorld.Palette.Colors[segment], world.Wheel.indicatorSpriteRenderer!.Color);
    }

    // (frames held, how far the pointer slides out along the segment, segment reached). The
    // pan threshold is 0.5 cm, 19 pixels at 96 dpi.
    public static TheoryData<int, float, int> Presses => new()
    {
        { 3, 0f, 5 },    // 0.05 s: a quick tap
        { 36, 12f, 5 },  // 0.6 s with a wobble inside the threshold: a child's tap
        { 72, 0f, 0 },   // 1.2 s: too long for a tap
        { 6, 30f, 0 },   // 0.1 s but slid beyond the threshold: a drag
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void AStillPressShorterThanASecondIsATapAndALongerOrMovedOneSelectsNothingNew(int frames, float slide, int reached)
    {
        using var world = new WheelWorld();
        var point = WheelWorld.SegmentPoint(5);
        var end = point + Vector2.Normalize(point - WheelWorld.Centre) * slide;
        world.Hold(point, frames - 1);
        world.Hold(end, 1);

        Assert.True(world.ReleaseAndSettle(end));

        Assert.Equal(reached, world.Wheel.CurrColorIndex);
        Assert.Equal(45f * reached, world.Angle);
    }

    [Fact]
    public void ATapOnTheCentreAsksForTheChooserOnceAndKeepsTheColour()
    {
        using var world = new WheelWorld();
        world.Angle = 90f;
        world.Hold(WheelWorld.Centre, 3);
        Assert.Equal(2, world.Wheel.CurrColorIndex);

        Assert.True(world.ReleaseAndSettle(WheelWorld.Centre));

        Assert.Equal(1, world.CenterClicks);
        Assert.Equal(90f, world.Angle);
        Assert.Equal([2], world.Announced);
    }

    [Fact]
    public void SlidingOffTheWheelBeforeReleasingSettlesOnTheSegmentUnderTheIndicator()
    {
        using var world = new WheelWorld();
        world.Angle = 40f;
        world.Hold(WheelWorld.SegmentPoint(5), 2);
        world.Hold(new Vector2(5, 5), 2);
        Assert.Equal(WheelController.State.InputRotation, world.Wheel.CurrState);

        Assert.True(world.ReleaseAndSettle(new Vector2(5, 5)));

        Assert.Equal(45f, world.Angle);
        Assert.Equal(1, world.Wheel.CurrColorIndex);
        Assert.Equal(0, world.CenterClicks);
    }

    [Fact]
    public void DraggingAroundTheCentreTurnsTheDiscWithThePointer()
    {
        using var world = new WheelWorld();
        var radius = 100f;
        // A quarter turn counter-clockwise; a pointer angle of exactly 0 would read as "no angle yet".
        for (var step = 0; step <= 9; step++)
        {
            var (sin, cos) = MathF.SinCos((5f + 10f * step) * MathF.PI / 180f);
            world.Hold(WheelWorld.Centre + new Vector2(radius * cos, radius * sin), 1);
        }
        Assert.Equal(90f, world.Angle, 2);
        Assert.Equal(2, world.Wheel.CurrColorIndex);
        Assert.Equal([1, 2], world.Announced);
    }

    [Fact]
    public void LayingAPaletteAlwaysAnnouncesItsFirstColourShowsItsNumberAndEndsAnyTurn()
    {
        using var world = new WheelWorld();
        world.Angle = 135f;

        world.Wheel.SetPalette(WheelWorld.Palette);
        world.Wheel.SetPalette(WheelWorld.Palette);

        Assert.Equal([0, 0], world.Announced);
        Assert.Equal(0f, world.Angle);
        Assert.Equal("3", world.Wheel.idTextMesh!.Content);
        Assert.Equal(WheelWorld.Palette.Colors[7], world.Wheel.colorSpriteRenderers[7]!.Color);

        // Laid in the middle of a turn to segment 3, the palette stops it on colour 0.
        world.Click(WheelWorld.SegmentPoint(3));
        world.App.Host.Run(3);
        Assert.Equal(WheelController.State.Rotation, world.Wheel.CurrState);
        world.Announced.Clear();
        world.Wheel.SetPalette(WheelWorld.Palette);
        world.App.Host.Run(60);
        Assert.Equal((WheelController.State.Normal, 0f, 0), (world.Wheel.CurrState, world.Angle, world.Wheel.CurrColorIndex));
        Assert.Equal([0], world.Announced);
    }

    [Fact]
    public void ATurnGoesOnToItsSegmentWhileThePointerBelongsToTheInterface()
    {
        using var world = new WheelWorld();
        world.Click(WheelWorld.SegmentPoint(2));
        world.App.Host.Step();
        Assert.Equal(WheelController.State.Rotation, world.Wheel.CurrState);

        // The screen hands the wheel only its turn while a button holds the pointer.
        world.Driver.Step = () => world.Wheel.UpdateTurn();
        world.Hold(WheelWorld.SegmentPoint(6), 20);

        Assert.Equal((WheelController.State.Normal, 90f, 2), (world.Wheel.CurrState, world.Angle, world.Wheel.CurrColorIndex));
    }

    // The signed turn between two angles, the short way round.
    private static float Delta(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;
}
