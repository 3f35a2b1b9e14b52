/*
 * Checks how the game's input turns successive snapshots into finger phases and pointer state. A
 * snapshot lists only the fingers that are down, so the phases come from comparing it with the
 * frame before. Without touches the pointer follows the mouse.
 */
using System.Numerics;
using Platform.Input;

namespace Platform.Tests.Input;

public class TouchTests
{
    [Fact]
    public void PhasesAreWorkedOutPerFingerAndALiftedFingerIsListedOnceAsEnded()
    {
        using var world = new TestWorld();
        var input = world.Game.Input;
        // One whole frame; a finger left out of the arguments has been lifted.
        void Step(params TouchPoint[] touches)
        {
            world.Host.Input = new InputSnapshot().WithTouches(touches);
            world.Host.Step();
        }
        string Phases() => string.Join(" ", input.Touches.Select(t => $"{t.FingerId}:{t.Phase}"));

        Step(new TouchPoint(7, new Vector2(10, 10)));
        Assert.Equal("7:Began", Phases());
        Assert.True(input.IsPointerDown && input.IsPointerHeld && input.AnyDown);

        Step(new TouchPoint(7, new Vector2(15, 12)), new TouchPoint(8, new Vector2(50, 50)));
        Assert.Equal("7:Moved 8:Began", Phases());
        // The movement since the last frame: (15, 12) - (10, 10).
        Assert.Equal(new Vector2(5, 2), input.Touches[0].DeltaPosition);

        Step(new TouchPoint(8, new Vector2(50, 50)));
        Assert.Equal("8:Stationary 7:Ended", Phases());
        // The lifted finger comes after those still down and keeps its last position, as the
        // snapshot no longer has one for it.
        Assert.Equal(new Vector2(15, 12), input.Touches[1].Position);
        Assert.False(input.IsPointerReleased);

        // The pointer counts as released only now, when the last finger goes up.
        Step();
        Assert.Equal("8:Ended", Phases());
        Assert.True(input.IsPointerReleased);
        Assert.False(input.IsPointerHeld);

        Step();
        Assert.Empty(input.Touches);
        // The ended entry is gone, so the same id starts over with Began.
        Step(new TouchPoint(7, new Vector2(1, 1)));
        Assert.Equal("7:Began", Phases());
    }

    [Fact]
    public void WithoutTouchesThePointerIsTheMouseAndKeysBeyondTheFirstWordAreRead()
    {
        using var world = new TestWorld();
        var input = world.Game.Input;
        world.Host.Input = new InputSnapshot { MousePosition = new Vector2(30, 40) }.WithButton(0, true)
            .WithKey(Key.Delete, true).WithKey(Key.RightControl, true);
        world.Host.Step();
        Assert.Equal(new Vector2(30, 40), input.PointerPosition);
        Assert.True(input.IsPointerDown);
        Assert.True(input.GetKeyDown(Key.Delete));
        Assert.True(input.Control);
        Assert.False(input.Shift);

        // Built on the previous snapshot, so the right Control key stays held while the other two
        // go up.
        world.Host.Input = world.Host.Input.WithButton(0, false).WithKey(Key.Delete, false);
        world.Host.Step();
        Assert.True(input.IsPointerReleased);
        Assert.True(input.GetKeyUp(Key.Delete));
        Assert.True(input.GetKey(Key.RightControl));
    }
}
