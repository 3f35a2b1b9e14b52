/*
 * Plays the paint screen through its buttons, the wheel and the keyboard, and checks what the
 * player would see. PaintSceneWorld.Ready gives each test a loaded screen; Click and Press send
 * input through the game's frames, while some button handlers are called directly inside world.In.
 * Fills, windows and the wheel take several frames, so the tests step until these have settled
 * before they read colours or button states. The test of the fade sets the host's input by hand,
 * because it has to stop at one exact frame.
 */
using System.Numerics;
using Platform.Audio;
using Platform.Input;
using TankColoring.Engine;
using TankColoring.Paint;
using TankColoring.Windows;

namespace TankColoring.Tests.Paint;

public sealed class GameInterfaceTests
{
    [Fact]
    public void ATapOnASegmentTurnsTheWheelAndTheNextTapOnTheSheetFillsWithThatColour()
    {
        using var world = PaintSceneWorld.Ready();
        var palette = world.In(() => world.Wheel.Palette!);
        var segment = world.ScreenOf(world.Wheel.colorMarkers[5]!.Position);
        world.Click(segment);
        // The wheel turns over several frames, and its index and rotation are read only once it is
        // back in the Normal state.
        world.StepUntil(() => world.Wheel.CurrState == WheelController.State.Normal);
        Assert.Equal(5, world.Wheel.CurrColorIndex);
        // Eight segments share 360 degrees, 45 each, so segment 5 stands at 5 × 45 = 225.
        Assert.Equal(225f, world.Wheel.wheelTransform!.LocalRotation);
        // The tap must stay with the wheel: no fill is running and there is nothing to undo.
        Assert.False(world.In(() => world.Paint.isDrowAnimation || world.Paint.IsUndoAccess()));

        var point = world.FillablePoint();
        world.Click(world.OnScreen(point));
        world.Settle();
        Assert.Equal(palette.Colors[5], world.ColourAt(point));
        Assert.True(world.Interface.undoUiButton!.Interactable);
    }

    [Fact]
    public void AFillUploadsTheOverlayOnceForTheFadeShownFromTheNextFrameAndTheCanvasOnceWhenItCommits()
    {
        using var world = PaintSceneWorld.Ready();
        var paint = world.Paint;
        var point = world.FillablePoint();
        // The versions are noted before the tap, so that a later difference means that the texture
        // was changed since.
        var (overlay, canvas) = (paint.OverlayTexture!.Version, paint.CanvasTexture!.Version);
        // The button is held for three frames and released in a fourth, and the checks follow
        // directly on that frame. A helper that steps further would already be past the start of
        // the fade.
        world.App.Host.Input = new InputSnapshot { MousePosition = world.OnScreen(point), MouseButtons = 1, Touches = [] };
        world.Step(3);
        world.App.Host.Input = new InputSnapshot { MousePosition = world.OnScreen(point), Touches = [] };
        world.Step();
        // Painted and uploaded at the end of the tap's frame: the next frame draws the first step of the fade.
        // A texture goes up in a frame where its version moved, however often it moved.
        Assert.True(paint.animationObject!.ActiveSelf);
        Assert.True(paint.animationMaterial.Color.W > 0);
        Assert.NotEqual(overlay, paint.OverlayTexture.Version);
        Assert.Equal(canvas, paint.CanvasTexture.Version);
        overlay = paint.OverlayTexture.Version;
        var frames = 0;
        while (world.In(() => paint.isDrowAnimation))
        {
            // Neither texture may change during the fade, since only the material's colour has to
            // move; an upload per frame would show up here.
            Assert.Equal((overlay, canvas), (paint.OverlayTexture.Version, paint.CanvasTexture.Version));
            world.Step();
            frames++;
        }
        // At sixty frames a second this is a fade of about 0.25 to 0.42 seconds.
        Assert.InRange(frames, 15, 25);
        Assert.Equal(overlay, paint.OverlayTexture.Version);
        Assert.NotEqual(canvas, paint.CanvasTexture.Version);
    }

    [Fact]
    public void UndoAndRedoActOnlyWhenTheirButtonsLookUsableByClickOrByKeys()
    {
        using var world = PaintSceneWorld.Ready();
        var gi = world.Interface;
        var point = world.FillablePoint();
        // The wheel's click for the picture's palette has died away.
        world.Step(60);
        // The count of playing voices stands in for the click sound: it must not rise when undo is
        // tried with nothing to undo. This only works because the earlier sound has ended.
        var voices = world.Game.Audio.ActiveVoiceCount;
        world.In(() => gi.OnClickUndoButton());
        world.Press(Key.LeftControl, Key.Z);
        Assert.Equal(voices, world.Game.Audio.ActiveVoiceCount);
        Assert.Equal(gi.undoUiButton!.offSprite, gi.undoUiButton.image!.Sprite);

        var before = world.ColourAt(point);
        world.Click(world.OnScreen(point));
        world.Settle();
        var after = world.ColourAt(point);
        Assert.NotEqual(before, after);
        Assert.Equal(gi.undoUiButton.onSprite, gi.undoUiButton.image.Sprite);

        // The three key presses that follow cover undo and one form of redo, and then Ctrl+Y as
        // the other form. The second undo is needed so that Ctrl+Y has something to bring back.
        world.Press(Key.LeftControl, Key.Z);
        Assert.Equal(before, world.ColourAt(point));
        Assert.True(gi.redoUiButton!.Interactable);
        Assert.False(gi.undoUiButton.Interactable);
        world.Press(Key.RightControl, Key.LeftShift, Key.Z);
        Assert.Equal(after, world.ColourAt(point));
        world.Press(Key.LeftControl, Key.Z);
        world.Press(Key.LeftControl, Key.Y);
        Assert.Equal(after, world.ColourAt(point));
        // Without Ctrl the letter does nothing.
        world.Press(Key.Z);
        Assert.Equal(after, world.ColourAt(point));
    }

    [Fact]
    public void TheClearQuestionCancelledKeepsThePictureAndConfirmedClearsIt()
    {
        using var world = PaintSceneWorld.Ready();
        var point = world.FillablePoint();
        world.Click(world.OnScreen(point));
        world.Settle();
        var filled = world.ColourAt(point);
        var message = world.Window<MessageWindow>();

        world.In(() => world.Interface.OnClickClearButton());
        world.Settle();
        // Both buttons are active because this is a question, and the two answers are tried in
        // turn.
        Assert.True(message.leftButton!.GameObject.ActiveSelf && message.rightButton!.GameObject.ActiveSelf);
        world.In(() => message.OnClickCancelButton());
        world.Settle();
        Assert.Equal(filled, world.ColourAt(point));
        Assert.True(world.Interface.IsShowUndoButton);

        world.In(() => world.Interface.OnClickClearButton());
        world.Settle();
        world.In(() => message.OnClickOkButton());
        world.Settle();
        Assert.False(world.In(() => message.IsShow()));
        Assert.Equal(PaintController.BLANK_COLOR, world.ColourAt(point));
        // Clearing empties the undo history too, so the cleared picture can't be brought back with
        // the button.
        Assert.False(world.Interface.IsShowUndoButton);
    }

    [Fact]
    public void AClickOnAButtonNeverReachesTheSheetUnderIt()
    {
        using var world = PaintSceneWorld.Ready();
        // Nothing has been painted, so the undo button is unusable here, and it must still keep
        // the click from the sheet.
        world.Click(world.CentreOf(world.Interface.undoUiButton!.GameObject));
        world.Step(2);
        Assert.False(world.In(() => world.Paint.isDrowAnimation || world.Paint.IsUndoAccess()));
    }

    [Fact]
    public void TheExampleGrowsWhileHeldAndTheSettingsPanelUnfoldsAndFolds()
    {
        using var world = PaintSceneWorld.Ready();
        var gi = world.Interface;
        var example = gi.uiExample!;
        Assert.Equal(example.sizeMin, Platform.UI.RectTransform.Of(example.GameObject).SizeDelta);
        world.In(() => gi.OnPointerDownExampleButton());
        Assert.True(example.IsOpen);
        // No frame passes between the press and this check, so the example takes its full size at
        // once and not by an animation.
        Assert.Equal(example.sizeMax, Platform.UI.RectTransform.Of(example.GameObject).SizeDelta);
        world.In(() => gi.OnPointerUpExampleButton());
        Assert.False(example.IsOpen);

        var settings = gi.uiSettings!;
        Assert.False(settings.IsShow());
        world.In(() => gi.OnClickSettingsButton());
        Assert.True(settings.IsShow());
        // The animator switches itself off when the movement ends, which makes it the sign to wait
        // for.
        world.StepUntil(() => !settings.animator!.Enabled);
        Assert.True(settings.IsShow());
        world.In(() => gi.OnClickSettingsButton());
        // A panel that is folding still counts as shown until its animation is over.
        Assert.True(settings.IsShow());
        world.StepUntil(() => !settings.animator!.Enabled);
        Assert.False(settings.IsShow());
    }
}
