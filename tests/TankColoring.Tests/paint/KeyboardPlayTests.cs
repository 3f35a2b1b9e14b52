/*
 * Checks that a picture can be coloured from the keyboard alone. Tab moves a cursor over the
 * areas, the arrows turn the wheel, and Enter or Space fills the area under the cursor. Open gives
 * a loaded screen without the tutorial, and Keyboard finds the KeyboardPlay component whose
 * CursorArea the tests follow. The wheel and the fills need frames, so each is waited for before
 * its result is read.
 */
using Platform.Input;
using TankColoring.Engine;
using TankColoring.Paint;
using TankColoring.Shared;

namespace TankColoring.Tests.Paint;

public class KeyboardPlayTests
{
    private static PaintSceneWorld Open()
    {
        var world = new PaintSceneWorld(beforeStart: _ => Player.IsShowTutorial = false);
        world.WaitLoaded();
        return world;
    }

    private static KeyboardPlay Keyboard(PaintSceneWorld world) => world.In(() => world.Game.FindObjectsOfType<KeyboardPlay>().First());

    [Fact]
    public void TabWalksTheAreasLargestFirstAndShiftTabWalksBack()
    {
        using var world = Open();
        var keyboard = Keyboard(world);
        var order = world.In(() => world.Paint.AreasBySize().ToArray());
        // Minus one means that no area is chosen; it comes back when the pointer takes over.
        Assert.Equal(-1, keyboard.CursorArea);

        world.Press(Key.Tab);
        Assert.Equal(order[0], keyboard.CursorArea);
        Assert.True(world.In(() => keyboard.cursor!.ActiveSelf));
        world.Press(Key.Tab);
        world.Press(Key.Tab);
        Assert.Equal(order[2], keyboard.CursorArea);
        // The cursor stands at index 2 and goes back to 1. The two steps further down go to 0 and
        // then wrap round to the last area.
        world.Press(Key.Tab, Key.LeftShift);
        Assert.Equal(order[1], keyboard.CursorArea);
        Assert.True(world.Paint.AreaSize(order[0]) >= world.Paint.AreaSize(order[1]));
        world.Press(Key.Tab, Key.LeftShift);
        world.Press(Key.Tab, Key.LeftShift);
        Assert.Equal(order[^1], keyboard.CursorArea);
    }

    [Fact]
    public void ArrowsTurnTheWheelEnterFillsTheCursorsAreaAndControlZUndoes()
    {
        using var world = Open();
        var keyboard = Keyboard(world);
        var start = world.Wheel.CurrColorIndex;

        world.Press(Key.Right);
        world.StepUntil(() => world.Wheel.CurrState == WheelController.State.Normal);
        Assert.Equal((start + 1) % 8, world.Wheel.CurrColorIndex);
        world.Press(Key.Left);
        world.Press(Key.Left);
        world.StepUntil(() => world.Wheel.CurrState == WheelController.State.Normal);
        // Two steps left from start + 1 make start − 1, written as + 7 to stay positive before the
        // remainder. From 0 the wheel goes to 1 and then to 7. The second press comes without
        // waiting and must still count.
        Assert.Equal((start + 7) % 8, world.Wheel.CurrColorIndex);
        var colour = world.Paint.CurrColor;

        world.Press(Key.Tab);
        var area = keyboard.CursorArea;
        world.Press(Key.Enter);
        world.Settle();
        Assert.True(world.Paint.IsAreaFilled(area));
        var pixel = world.Paint.AreaPixel(area);
        // The canvas is stored row by row, so y times the width plus x finds the area's pixel.
        Assert.Equal(colour, world.Paint.CanvasTexture!.PixelSpan[pixel.Y * PaintController.CANVAS_SIZE_WIDHT + pixel.X]);

        world.Press(Key.LeftControl, Key.Z);
        Assert.False(world.Paint.IsAreaFilled(area));
        world.Press(Key.LeftControl, Key.Y);
        Assert.True(world.Paint.IsAreaFilled(area));

        world.Press(Key.Tab);
        world.Press(Key.Space);
        world.Settle();
        Assert.True(world.Paint.IsAreaFilled(keyboard.CursorArea));
    }

    [Fact]
    public void APointerPressHidesTheCursorAndTheKeyHShowsTheHintOnlyWhenAlmostDone()
    {
        using var world = Open();
        var keyboard = Keyboard(world);
        world.Press(Key.Tab);
        // The press is released one frame later, and the cursor must stay hidden after that.
        world.App.Host.Input = new InputSnapshot { MouseButtons = 1, Touches = [] };
        world.Step();
        world.App.Host.Input = new InputSnapshot { Touches = [] };
        world.Step();
        Assert.Equal(-1, keyboard.CursorArea);

        // The sheet is still blank, far from almost done, so the key must show nothing.
        world.Press(Key.H);
        Assert.False(world.Paint.Hint!.IsShowing);
        Assert.False(world.In(() => world.Interface.hintButton!.ActiveSelf));
    }
}
