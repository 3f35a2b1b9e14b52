/*
 * Drives the pan and pinch recognisers through a TestWorld, one frame at a time. The Mouse and
 * Fingers helpers replace the whole input snapshot and step the host once, so states can be
 * asserted between frames. A recogniser is fed only while it is in world.Game.Gestures. Code that
 * applies a gesture sets Translation or ScaleChange back to zero after reading it, so that the
 * next value holds only what is new.
 */
using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Input.Gestures;

namespace Platform.Tests.Input;

public class GestureTests
{
    // 254 dots per inch: 100 pixels per centimetre, so 0.5 cm is 50 pixels.
    private static TestWorld NewWorld()
    {
        var world = new TestWorld();
        world.Host.Display.Dpi = 254;
        return world;
    }

    /// <summary>
    /// One frame with the mouse at a pixel; held: false after a held frame makes it the release.
    /// </summary>
    private static void Mouse(TestWorld world, float x, float y, bool held = true)
    {
        world.Host.Input = new InputSnapshot { MousePosition = new Vector2(x, y) }.WithButton(0, held);
        world.Host.Step();
    }

    /// <summary>
    /// One frame with exactly these fingers down: an id left out counts as lifted, and no arguments
    /// means that all are up.
    /// </summary>
    private static void Fingers(TestWorld world, params (int Id, float X, float Y)[] fingers)
    {
        world.Host.Input = new InputSnapshot().WithTouches(fingers.Select(f => new TouchPoint(f.Id, new Vector2(f.X, f.Y))).ToArray());
        world.Host.Step();
    }

    /// <summary>
    /// Both touch limits are 1, so a second finger ends this pan. With no target, the translation
    /// in these tests equals the pixels moved.
    /// </summary>
    private static PanGestureRecognizer AddPan(TestWorld world, Transform? target = null)
    {
        var pan = new PanGestureRecognizer
        {
            MinimumTravelCm = 0.5f, MinimumNumberOfTouches = 1, MaximumNumberOfTouches = 1,
            Camera = world.Camera, Target = target,
        };
        world.Game.Gestures.Add(pan);
        return pan;
    }

    [Fact]
    public void PanBeginsPastItsThresholdFromZeroThenChangesAndEndsOnRelease()
    {
        using var world = NewWorld();
        var pan = AddPan(world);

        Mouse(world, 100, 100);
        // The travel is (40, 20), about 44.7 pixels and still short of 50. The next frame makes it
        // (40, 30), exactly 50, which is enough to begin.
        Mouse(world, 140, 120);
        Assert.Equal(GestureState.Possible, pan.State);
        Mouse(world, 140, 130);
        Assert.Equal(GestureState.Began, pan.State);
        // The 50 pixels spent on reaching the threshold are not reported, so what is dragged does
        // not jump.
        Assert.Equal(Vector2.Zero, pan.Translation);
        Mouse(world, 150, 125);
        Assert.Equal(GestureState.Changed, pan.State);
        Assert.Equal(new Vector2(10, -5), pan.Translation);
        // A frame without movement does not end the pan; only the release does.
        Mouse(world, 150, 125);
        Assert.True(pan.IsActive);

        pan.Translation = Vector2.Zero;
        Mouse(world, 150, 125, held: false);
        Assert.Equal(GestureState.Ended, pan.State);
        // Ended lasts one frame, after which the recogniser is ready for the next press.
        Mouse(world, 150, 125, held: false);
        Assert.Equal(GestureState.Possible, pan.State);

        // A short press and release never recognises.
        Mouse(world, 300, 300);
        Mouse(world, 320, 300);
        Mouse(world, 320, 300, held: false);
        Assert.Equal(GestureState.Possible, pan.State);
    }

    [Fact]
    public void PanTranslationMovesAScaledSheetExactlyUnderThePointer()
    {
        using var world = NewWorld();
        var view = new GameObject("View");
        view.Transform.LocalPosition = new Vector3(30, -20, 0);
        view.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var sheet = view.CreateChild("Sheet");
        // The parent's scale of 0.5 makes one world unit two local units. Adding the translation
        // to LocalPosition is therefore right only if it is given in the parent's space, and the
        // sheet's own scale of 2 must not enter into it.
        sheet.Transform.LocalScale = new Vector3(2, 2, 2);
        var pan = AddPan(world, sheet.Transform);

        Mouse(world, 400, 300);
        Mouse(world, 400, 360);
        Assert.Equal(GestureState.Began, pan.State);
        // The point of the sheet under the pointer when the pan begins. It has to stay under the
        // pointer after each later move.
        var grabbed = sheet.Transform.InverseTransformPoint(world.Camera.ScreenToWorldPoint(new Vector3(400, 360, 10)));
        foreach (var (x, y) in new[] { (450f, 380f), (470f, 300f), (200f, 100f) })
        {
            Mouse(world, x, y);
            sheet.Transform.LocalPosition += new Vector3(pan.Translation, 0);
            // Left unread, this movement would be added a second time in the next frame.
            pan.Translation = Vector2.Zero;
            var under = world.Camera.WorldToScreenPoint(sheet.Transform.TransformPoint(grabbed));
            Assert.Equal(x, under.X, 3);
            Assert.Equal(y, under.Y, 3);
        }
    }

    [Fact]
    public void SecondFingerEndsAOneFingerPanAndStartsAPinch()
    {
        using var world = NewWorld();
        var pan = AddPan(world);
        var pinch = new PinchGestureRecognizer();
        world.Game.Gestures.Add(pinch);

        Fingers(world, (0, 100, 100));
        // 100 pixels of travel is twice the threshold, so the pan is running when the second
        // finger lands.
        Fingers(world, (0, 100, 200));
        Assert.Equal(GestureState.Began, pan.State);
        Fingers(world, (0, 100, 200), (1, 300, 200));
        Assert.Equal(GestureState.Ended, pan.State);
        Assert.Equal(GestureState.Began, pinch.State);
        Fingers(world, (0, 100, 200), (1, 300, 200));
        // Fingers are still down after the pan has ended, so it goes to Failed and not to
        // Possible.
        Assert.Equal(GestureState.Failed, pan.State);
        Assert.Equal(GestureState.Changed, pinch.State);

        // Lifting one finger ends the pinch; the pan waits until every finger is up.
        Fingers(world, (1, 300, 200));
        Assert.Equal(GestureState.Ended, pinch.State);
        // The remaining finger moves 100 pixels, enough for a new pan, yet Failed holds until no
        // finger is left.
        Fingers(world, (1, 400, 200));
        Assert.Equal(GestureState.Failed, pan.State);
        Fingers(world);
        Assert.Equal(GestureState.Possible, pan.State);
    }

    [Fact]
    public void TwoFingerPinchReportsTheRatioOfDistancesInTheTargetsScale()
    {
        using var world = NewWorld();
        var sheet = new GameObject("Sheet");
        sheet.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        var pinch = new PinchGestureRecognizer { Target = sheet.Transform };
        world.Game.Gestures.Add(pinch);

        Fingers(world, (3, 400, 400), (4, 500, 400));
        Assert.Equal(GestureState.Began, pinch.State);
        // The first distance, 100 pixels, is the base of the ratio and so gives no change yet.
        Assert.Equal(0, pinch.ScaleChange);
        // Unread changes add up: 100 → 150 → 300 px triples the scale of 1.5.
        Fingers(world, (3, 400, 400), (4, 550, 400));
        Fingers(world, (3, 350, 400), (4, 650, 400));
        // ScaleChange is a difference to add, not a factor: the scale goes from 1.5 to 4.5, so the
        // change is 3.
        Assert.Equal(1.5f * 3 - 1.5f, pinch.ScaleChange, 4);

        // Applied frame by frame, the scale follows the distance ratio exactly.
        ApplyScale(sheet, pinch);
        // The distance halves from 300 to 150 pixels, taking the scale from 4.5 to 2.25; the next
        // frame, at 100 pixels, brings it back to 1.5.
        Fingers(world, (3, 350, 400), (4, 500, 400));
        ApplyScale(sheet, pinch);
        Fingers(world, (3, 350, 400), (4, 450, 400));
        ApplyScale(sheet, pinch);
        Assert.Equal(1.5f, sheet.Transform.LocalScale.X, 4);
    }

    /// <summary>
    /// Each row gives the wheel movement, a key and the scale expected from a start of 2. One step
    /// multiplies or divides by 1.1, so two wheel steps down divide by 1.21 and give about 1.653.
    /// </summary>
    public static TheoryData<string, float, Key?, float> Steps => new()
    {
        { "wheel up", 1, null, 2 * 1.1f },
        { "wheel down twice", -2, null, 2 / 1.21f },
        { "plus", 0, Key.Plus, 2 * 1.1f },
        { "keypad minus", 0, Key.KeypadMinus, 2 / 1.1f },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void WheelAndKeysGiveAPinchThatBeginsWithItsChangeAndEndsNextFrame(string _, float scroll, Key? key, float scaled)
    {
        using var world = NewWorld();
        var sheet = new GameObject("Sheet");
        sheet.Transform.LocalScale = new Vector3(2, 2, 2);
        var pinch = new PinchGestureRecognizer { Target = sheet.Transform };
        world.Game.Gestures.Add(pinch);
        var snapshot = new InputSnapshot { Scroll = scroll };
        world.Host.Input = key is { } k ? snapshot.WithKey(k, true) : snapshot;

        world.Host.Step();
        Assert.Equal(GestureState.Began, pinch.State);
        // The change is complete in the frame in which the pinch begins, unlike a pinch by
        // fingers, which begins at zero.
        Assert.Equal(scaled - 2, pinch.ScaleChange, 4);
        world.Host.Step();
        Assert.Equal(GestureState.Ended, pinch.State);
        world.Host.Step();
        Assert.Equal(GestureState.Possible, pinch.State);

        // The next step starts from zero, not from the change left unread.
        world.Host.Input = world.Host.Input.WithKey(Key.Minus, true);
        world.Host.Step();
        Assert.Equal(GestureState.Began, pinch.State);
        // The test has not applied the earlier change, so the sheet still has scale 2 and the step
        // is about -0.182.
        Assert.Equal(2 / 1.1f - 2, pinch.ScaleChange, 4);
    }

    [Fact]
    public void RemovingARunningRecogniserCancelsItAndItIsNoLongerFed()
    {
        using var world = NewWorld();
        var pan = AddPan(world);
        var pinch = new PinchGestureRecognizer();
        world.Game.Gestures.Add(pinch);
        // Adding the same recogniser again has no effect: the count is 2, not 3.
        world.Game.Gestures.Add(pinch);
        Assert.Equal(2, world.Game.Gestures.Recognizers.Count);

        Mouse(world, 0, 0);
        Mouse(world, 0, 100);
        world.Game.Gestures.Remove(pan);
        Assert.Equal(GestureState.Cancelled, pan.State);
        // A pan that was still fed would now report 100 pixels of translation; the cancelled one
        // keeps its state and zero.
        Mouse(world, 0, 200);
        Assert.Equal(GestureState.Cancelled, pan.State);
        Assert.Equal(Vector2.Zero, pan.Translation);

        world.Game.Gestures.RemoveAll();
        Assert.Empty(world.Game.Gestures.Recognizers);
    }

    /// <summary>
    /// Applies the pending change and clears it, so that it is not added twice. Reading X alone is
    /// enough because the sheets are scaled evenly.
    /// </summary>
    private static void ApplyScale(GameObject sheet, PinchGestureRecognizer pinch)
    {
        var scale = sheet.Transform.LocalScale.X + pinch.ScaleChange;
        sheet.Transform.LocalScale = new Vector3(scale, scale, scale);
        pinch.ScaleChange = 0;
    }
}
