/*
 * Plays mouse and keyboard input into a ready paint screen and checks which of wheel, sheet and
 * buttons reacts. Positions are taken from the live scene, so clicks land where the objects are
 * shown at that moment. Input stays set until it is replaced, so each gesture is a sequence of
 * snapshots with frames stepped between them. The tests mostly mix two of the controls, to show
 * that one does not leave the pointer blocked for the other.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Input;
using TankColoring.Catalogue;
using TankColoring.Engine;
using TankColoring.Paint;

namespace TankColoring.Tests.Paint;

/// <summary>The wheel, the sheet and the buttons sharing one pointer on the paint screen, driven by input alone.</summary>
public sealed class WheelAndSheetTests
{
    private static Vector2 Segment(PaintSceneWorld world, int i) => world.ScreenOf(world.Wheel.colorMarkers[i]!.Position);

    /// <summary>
    /// The turn goes on after the click is released, so the colour index is checked only when the
    /// wheel is back to Normal.
    /// </summary>
    private static void TurnTo(PaintSceneWorld world, int i)
    {
        world.Click(Segment(world, i));
        world.StepUntil(() => world.Wheel.CurrState == WheelController.State.Normal);
        Assert.Equal(i, world.Wheel.CurrColorIndex);
    }

    private static Vector2 RedoButton(PaintSceneWorld world) => world.CentreOf(world.Interface.redoUiButton!.GameObject);

    [Fact]
    public void APaletteChosenFromTheCentreLeavesTheWheelOnItsFirstColourAndTheNextTapFillsWithIt()
    {
        using var world = PaintSceneWorld.Ready();
        // Starting from colour 3 makes the return to colour 0 visible.
        TurnTo(world, 3);
        var announced = new List<Rgba32>();
        // Subscribed after the first turn, so the list holds only what the palette choice
        // announces. Exactly one entry is expected below.
        world.In(() => world.Wheel.onChangedColor += announced.Add);

        world.Click(world.ScreenOf(world.Wheel.wheelTransform!.Position));
        var chooser = world.Window<PaletteWindow>();
        world.Settle();
        Assert.True(world.In(() => chooser.IsShow()));
        world.Click(world.CentreOf(chooser.uiPaletteButtons[5].GameObject));
        world.Settle();
        // The extra frames give a late turn or a second announcement time to show itself.
        world.Step(60);

        var chosen = world.In(() => PaletteManager.Instance.Palittes[4]);
        Assert.Same(chosen, world.Wheel.Palette);
        Assert.Equal((WheelController.State.Normal, 0f, 0),
            (world.Wheel.CurrState, world.Wheel.wheelTransform.LocalRotation, world.Wheel.CurrColorIndex));
        Assert.Equal([chosen.Colors[0]], announced);
        var point = world.FillablePoint();
        world.Click(world.OnScreen(point));
        world.Settle();
        Assert.Equal(chosen.Colors[0], world.ColourAt(point));
    }

    [Fact]
    public void AButtonPressedDuringTheTurnLetsItFinishAndTheNextTapOnTheSheetFills()
    {
        using var world = PaintSceneWorld.Ready();
        world.Click(Segment(world, 5));
        // The wheel must still be turning here, or the button press that follows would not test an
        // interrupted turn.
        Assert.Equal(WheelController.State.Rotation, world.Wheel.CurrState);
        world.Click(RedoButton(world));
        world.Step(30);
        // Colour 5 rests at 225 degrees, which is 5 steps of 45.
        Assert.Equal((WheelController.State.Normal, 225f), (world.Wheel.CurrState, world.Wheel.wheelTransform!.LocalRotation));

        var point = world.FillablePoint();
        world.Click(world.OnScreen(point));
        world.Settle();
        Assert.Equal(world.Wheel.Palette!.Colors[5], world.ColourAt(point));
    }

    /// <summary>
    /// The last row is the counter-case: over a button the same notch must leave the sheet alone.
    /// </summary>
    public static TheoryData<bool, float, Key?, bool> Zooms => new()
    {
        // (pointer over the sheet, wheel notches, key, zoomed)
        { true, 1f, null, true },
        { true, 0f, Key.Plus, true },
        { true, 0f, Key.KeypadMinus, true },
        { false, 1f, null, false },
    };

    [Theory]
    [MemberData(nameof(Zooms))]
    public void AfterAButtonTheMouseWheelAndTheKeysZoomWhereverThePointerIsOverTheSheet(bool overSheet, float notches, Key? key, bool zoomed)
    {
        using var world = PaintSceneWorld.Ready();
        world.Click(RedoButton(world));
        var rest = world.Paint.SheetScale;
        var at = overSheet ? world.OnScreen(world.FillablePoint()) : RedoButton(world);
        world.App.Host.Input = new InputSnapshot { MousePosition = at, Touches = [] };
        // The pointer rests at its new place for a frame before the notch or key arrives, which
        // then lasts a single frame.
        world.Step();

        // Keys is a bit set with one bit per key number, and 0 when the case has no key.
        world.App.Host.Input = new InputSnapshot { MousePosition = at, Scroll = notches, Keys = key is { } k ? 1L << (int)k : 0, Touches = [] };
        world.Step();
        world.App.Host.Input = new InputSnapshot { MousePosition = at, Touches = [] };
        world.Step();

        // Only a change of scale is checked, not its direction, so plus and minus share one
        // assertion.
        Assert.Equal(zoomed, world.Paint.SheetScale != rest);
    }

    [Fact]
    public void APressThatBeganOnAButtonNeverTapsTheSheetWhereItIsReleased()
    {
        using var world = PaintSceneWorld.Ready();
        // Slid a few pixels off the button's edge onto a fillable pixel: too short for a pan.
        var rect = world.ScreenRectOf(world.Interface.redoUiButton!.GameObject);
        // The release column is about 6 pixels past the button's right edge and the press, 10
        // further left, about 4 inside it.
        var x = (int)(rect.X + rect.Width) + 6;
        // Screen coordinates index the mask directly, which relies on the resting sheet lying
        // pixel for pixel over the window. First throws if no row beside the button is fillable.
        var y = Enumerable.Range((int)rect.Y, (int)rect.Height).First(y => world.Paint.maskBits[y * PaintController.CANVAS_SIZE_WIDHT + x]);
        var (press, release) = (new Vector2(x - 10, y + 0.5f), new Vector2(x + 0.5f, y + 0.5f));
        var before = world.ColourAt(release);
        world.App.Host.Input = new InputSnapshot { MousePosition = press, MouseButtons = 1, Touches = [] };
        world.Step(2);
        // Click holds the button down at the new point before letting go, so with the frames above
        // this is one unbroken press that slides off the button.
        world.Click(release);
        world.Step(30);

        Assert.Equal(before, world.ColourAt(release));
        // An unchanged colour could also mean a fill that is still fading in, so the fade and the
        // undo history are checked too.
        Assert.False(world.In(() => world.Paint.isDrowAnimation || world.Paint.IsUndoAccess()));
    }
}
