using System.Numerics;
using TankColoring.App;

namespace TankColoring.Engine;

// The sheet's resting view: the frame the screen gives it, following the window, and the glide back to it.
public sealed partial class PaintController
{
    // Close enough to the resting view to stand on it: a thousandth of the scale, a tenth of a unit.
    private const float REST_SCALE_EPSILON = 1e-3f;
    private const float REST_POSITION_EPSILON = 0.1f;

    private SheetFrame? givenFrame;
    private SheetFrame appliedFrame;
    private bool isGlidingToRest;

    /// <summary>
    /// The frame the sheet rests in: the one the screen's layout gave, or else the whole view at
    /// the screen's scale.
    /// </summary>
    public SheetFrame Frame => givenFrame ?? SheetFrame.OfView(ScreenScale());

    /// <summary>The scale of the whole picture at rest.</summary>
    public float RestingScale => Frame.Scale;

    /// <summary>The sheet's position at rest.</summary>
    public Vector3 RestingPosition => new(Frame.Centre.X, Frame.Centre.Y, SheetPosition.Z);

    /// <summary>True from <see cref="GlideToRest"/> until the sheet stands at rest, or a hand takes it.</summary>
    public bool IsGlidingToRest => isGlidingToRest;

    /// <summary>
    /// Makes <paramref name="frame"/> the place the sheet rests in (null: the whole view). A sheet
    /// already shown keeps its zoom and its offset relative to the frame it had.
    /// </summary>
    public void SetFrame(SheetFrame? frame)
    {
        givenFrame = frame;
        FollowFrame();
    }

    /// <summary>Glides the sheet back to the whole picture at rest, at the springs' rate; a pan or pinch stops it.</summary>
    public void GlideToRest()
    {
        Hint?.Stop();
        isGlidingToRest = true;
    }

    /// <summary>Puts the sheet at rest at once.</summary>
    public void ShowRest()
    {
        isGlidingToRest = false;
        SheetScale = RestingScale;
        SheetPosition = RestingPosition;
    }

    private void StepGlideToRest(float dt)
    {
        if (!isGlidingToRest)
            return;
        if (panGesture is { IsActive: true } || pinchGesture is { IsActive: true })
        {
            isGlidingToRest = false;
            return;
        }
        var rest = RestingPosition;
        var scale = RestingScale;
        var step = Math.Min(1f, dt * SHEET_SCALE_SPEED);
        var position = SheetPosition;
        if (MathF.Abs(SheetScale - scale) < REST_SCALE_EPSILON * scale && Vector3.Distance(position, rest) < REST_POSITION_EPSILON)
        {
            ShowRest();
            return;
        }
        SheetScale += (scale - SheetScale) * step;
        SheetPosition = position + (rest - position) * step;
    }

    // A resized window moves the frame; the sheet keeps its zoom and offset relative to it.
    private void FollowFrame()
    {
        var frame = Frame;
        if (frame == appliedFrame || !(appliedFrame.Scale > 0))
            return;
        var ratio = frame.Scale / appliedFrame.Scale;
        var position = SheetPosition;
        var offset = new Vector2(position.X, position.Y) - appliedFrame.Centre;
        var moved = frame.Centre + offset * ratio;
        SheetScale *= ratio;
        SheetPosition = new Vector3(moved.X, moved.Y, position.Z);
        SHEET_SCALE_MIN = frame.Scale;
        appliedFrame = frame;
    }

    // Without published metrics (a sheet outside the paint screen) the sheet rests at scale 1.
    private static float ScreenScale()
    {
        var scale = CameraController.screenScale;
        return float.IsFinite(scale) && scale > 0 ? scale : 1f;
    }
}
