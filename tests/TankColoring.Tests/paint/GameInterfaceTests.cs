using System.Numerics;
using Platform.Graphics;
using Platform.Input;
using TankColoring.App;
using TankColoring.Engine;
using TankColoring.Paint;
using TankColoring.Windows;

namespace TankColoring.Tests.Paint;

public sealed class GameInterfaceTests
{
    private static PaintSceneWorld Loaded()
    {
        var world = new PaintSceneWorld(beforeStart: _ => Player.IsShowTutorial = false);
        world.WaitLoaded();
        return world;
    }

    // A fillable pixel in the middle of the picture, away from the buttons and the wheel; on a
    // 1024 × 768 screen at rest one canvas pixel is one screen pixel.
    private static Vector2 FillablePoint(PaintSceneWorld world, int fromX = 300)
    {
        var mask = world.Paint.maskBits;
        for (var y = 300; y < 500; y++)
            for (var x = fromX; x < 700; x++)
                if (mask[y * PaintController.CANVAS_SIZE_WIDHT + x])
                    return new Vector2(x + 0.5f, y + 0.5f);
        throw new InvalidOperationException("No fillable pixel");
    }

    private static Rgba32 At(PaintSceneWorld world, Vector2 point) =>
        world.Paint.canvasPixelsBuffer[world.Paint.indexCanvas][(int)point.Y * PaintController.CANVAS_SIZE_WIDHT + (int)point.X];

    private static void Click(PaintSceneWorld world, Vector2 at, int frames = 3)
    {
        world.App.Host.Input = new InputSnapshot { MousePosition = at, MouseButtons = 1, Touches = [] };
        world.Step(frames);
        world.App.Host.Input = new InputSnapshot { MousePosition = at, Touches = [] };
        world.Step();
    }

    private static Vector2 ScreenOf(PaintSceneWorld world, Vector3 worldPoint) =>
        world.In(() => { var p = CameraController.currCamera!.WorldToScreenPoint(worldPoint); return new Vector2(p.X, p.Y); });

    [Fact]
    public void ATapOnASegmentTurnsTheWheelAndTheNextTapOnTheSheetFillsWithThatColour()
    {
        using var world = Loaded();
        var palette = world.In(() => world.Wheel.Palette!);
        var segment = ScreenOf(world, world.Wheel.colorMarkers[5]!.Position);
        Click(world, segment);
        world.StepUntil(() => world.Wheel.CurrState == WheelController.State.Normal);
        Assert.Equal(5, world.Wheel.CurrColorIndex);
        Assert.Equal(225f, world.Wheel.wheelTransform!.LocalRotation);
        Assert.False(world.In(() => world.Paint.isDrowAnimation || world.Paint.IsUndoAccess()));

        var point = FillablePoint(world);
        Click(world, point);
        world.Settle();
        Assert.Equal(palette.Colors[5], At(world, point));
        Assert.True(world.Interface.undoUiButton!.Interactable);
    }

    [Fact]
    public void AFillUploadsTheOverlayOnceForTheFadeShownFromTheNextFrameAndTheCanvasOnceWhenItCommits()
    {
        using var world = Loaded();
        var paint = world.Paint;
        var point = FillablePoint(world);
        var (overlay, canvas) = (paint.OverlayTexture!.Version, paint.CanvasTexture!.Version);
        world.App.Host.Input = new InputSnapshot { MousePosition = point, MouseButtons = 1, Touches = [] };
        world.Step(3);
        world.App.Host.Input = new InputSnapshot { MousePosition = point, Touches = [] };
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
            Assert.Equal((overlay, canvas), (paint.OverlayTexture.Version, paint.CanvasTexture.Version));
            world.Step();
            frames++;
        }
        Assert.InRange(frames, 15, 25);
        Assert.Equal(overlay, paint.OverlayTexture.Version);
        Assert.NotEqual(canvas, paint.CanvasTexture.Version);
    }

    [Fact]
    public void UndoAndRedoActOnlyWhenTheirButtonsLookUsableByClickOrByKeys()
    {
        using var world = Loaded();
        var gi = world.Interface;
        var point = FillablePoint(world);
        // The wheel's click for the picture's palette has died away.
        world.Step(60);
        var voices = world.Game.Audio.ActiveVoiceCount;
        world.In(() => gi.OnClickUndoButton());
        world.Press(Key.LeftControl, Key.Z);
        Assert.Equal(voices, world.Game.Audio.ActiveVoiceCount);
        Assert.Equal(gi.undoUiButton!.offSprite, gi.undoUiButton.image!.Sprite);

        var before = At(world, point);
        Click(world, point);
        world.Settle();
        var after = At(world, point);
        Assert.NotEqual(before, after);
        Assert.Equal(gi.undoUiButton.onSprite, gi.undoUiButton.image.Sprite);

        world.Press(Key.LeftControl, Key.Z);
        Assert.Equal(before, At(world, point));
        Assert.True(gi.redoUiButton!.Interactable);
        Assert.False(gi.undoUiButton.Interactable);
        world.Press(Key.RightControl, Key.LeftShift, Key.Z);
        Assert.Equal(after, At(world, point));
        world.Press(Key.LeftControl, Key.Z);
        world.Press(Key.LeftControl, Key.Y);
        Assert.Equal(after, At(world, point));
        // Without Ctrl the letter does nothing.
        world.Press(Key.Z);
        Assert.Equal(after, At(world, point));
    }

    [Fact]
    public void TheClearQuestionCancelledKeepsThePictureAndConfirmedClearsIt()
    {
        using var world = Loaded();
        var point = FillablePoint(world);
        Click(world, point);
        world.Settle();
        var filled = At(world, point);
        var message = world.Window<MessageWindow>();

        world.In(() => world.Interface.OnClickClearButton());
        world.Settle();
        Assert.True(message.leftButton!.GameObject.ActiveSelf && message.rightButton!.GameObject.ActiveSelf);
        world.In(() => message.OnClickCancelButton());
        world.Settle();
        Assert.Equal(filled, At(world, point));
        Assert.True(world.Interface.IsShowUndoButton);

        world.In(() => world.Interface.OnClickClearButton());
        world.Settle();
        world.In(() => message.OnClickOkButton());
        world.Settle();
        Assert.False(world.In(() => message.IsShow()));
        Assert.Equal(PaintController.BLANK_COLOR, At(world, point));
        Assert.False(world.Interface.IsShowUndoButton);
    }

    [Fact]
    public void AClickOnAButtonNeverReachesTheSheetUnderIt()
    {
        using var world = Loaded();
        var undo = world.Interface.undoUiButton!;
        var rect = world.In(() => Platform.UI.RectTransform.Of(undo.GameObject).GetScreenRect(CameraController.currCamera!));
        Click(world, new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
        world.Step(2);
        Assert.False(world.In(() => world.Paint.isDrowAnimation || world.Paint.IsUndoAccess()));
    }

    [Fact]
    public void TheExampleGrowsWhileHeldAndTheSettingsPanelUnfoldsAndFolds()
    {
        using var world = Loaded();
        var gi = world.Interface;
        var example = gi.uiExample!;
        Assert.Equal(example.sizeMin, Platform.UI.RectTransform.Of(example.GameObject).SizeDelta);
        world.In(() => gi.OnPointerDownExampleButton());
        Assert.True(example.IsOpen);
        Assert.Equal(example.sizeMax, Platform.UI.RectTransform.Of(example.GameObject).SizeDelta);
        world.In(() => gi.OnPointerUpExampleButton());
        Assert.False(example.IsOpen);

        var settings = gi.uiSettings!;
        Assert.False(settings.IsShow());
        world.In(() => gi.OnClickSettingsButton());
        Assert.True(settings.IsShow());
        world.StepUntil(() => !settings.animator!.Enabled);
        Assert.True(settings.IsShow());
        world.In(() => gi.OnClickSettingsButton());
        Assert.True(settings.IsShow());
        world.StepUntil(() => !settings.animator!.Enabled);
        Assert.False(settings.IsShow());
    }
}
