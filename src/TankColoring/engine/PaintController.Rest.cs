using System.Numerics;
using Platform.Animation;
using TankColoring.App;

namespace TankColoring.Engine;

// The sheet's resting view: the frame the screen gives it, following the window, the glide back to it and the view of a part of the picture.
public sealed partial class PaintController
{
    /// <summary>Seconds the sheet takes to glide back to the whole picture.</summary>
    public const float REST_GLIDE_TIME = 0.6f;

    // Close enough to the resting view to stand on it: a ten-thousandth of the scale, half a unit.
    private const float REST_SCALE_EPSILON = 1e-4f;
    private const float REST_POSITION_EPSILON = 0.5f;

    private SheetFrame? givenFrame;
    private SheetFrame appliedFrame;
    private bool isGlidingToRest;
    private float glideTime;
    private float glideFromScale;
    private Vector3 glideFromPosition;

    /// <summary>
    /// The frame the sheet rests in: the one the screen's layout gave, or else the whole view at
    /// the screen's scale.
    /// </summary>
    public SheetFrame Frame => givenFrame ?? SheetFrame.OfView(ScreenScale());

    /// <summary>The scale of the whole picture at rest.</summary>
    public float RestingScale => Frame.Scale;

    /// <summary>The sheet's position at rest.</summary>
    public Vector3 RestingPosition => new(Frame.Centre.X, Frame.Centre.Y, SheetPosition.Z);

    /// <summary>True from <see cref="GlideToRest"/> until the sheet stands at rest, or a hand moves it.</summary>
    public bool IsGlidingToRest => isGlidingToRest;

    /// <summary>True when the sheet shows the whole picture at rest.</summary>
    public bool IsAtRest =>
        MathF.Abs(SheetScale - RestingScale) < REST_SCALE_EPSILON * RestingScale && Vector3.Distance(SheetPosition, RestingPosition) < REST_POSITION_EPSILON;

    /// <summary>
    /// Makes <paramref name="frame"/> the place the sheet rests in (null: the whole view). A sheet
    /// already shown keeps its zoom and its offset relative to the frame it had.
    /// </summary>
    public void SetFrame(SheetFrame? frame)
    {
        givenFrame = frame;
        FollowFrame();
    }

    /// <summary>
    /// Glides the sheet back to the whole picture at rest over <see cref="REST_GLIDE_TIME"/>,
    /// easing in and out; a sheet already at rest is done at once, and a pan or pinch stops it.
    /// </summary>
    public void GlideToRest()
    {
        Hint?.Stop();
        isGlidingToRest = !IsAtRest;
        if (!isGlidingToRest)
        {
            ShowRest();
            return;
        }
        glideTime = 0f;
        glideFromScale = SheetScale;
        glideFromPosition = SheetPosition;
    }

    /// <summary>Puts the sheet at rest at once.</summary>
    public void ShowRest()
    {
        isGlidingToRest = false;
        SheetScale = RestingScale;
        SheetPosition = RestingPosition;
    }

    // Towards the resting view as it is now, so a window resized meanwhile still ends well.
    private void StepGlideToRest(float dt)
    {
        if (!isGlidingToRest)
            return;
        glideTime += dt;
        var t = Math.Min(1f, glideTime / REST_GLIDE_TIME);
        if (t >= 1f)
        {
            ShowRest();
            return;
        }
        var eased = Easing.Apply(Ease.EaseInOut, t);
        SheetScale = glideFromScale + (RestingScale - glideFromScale) * eased;
        SheetPosition = Vector3.Lerp(glideFromPosition, RestingPosition, eased);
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

    /// <summary>
    /// The scale and position that show the canvas rectangle in the sheet's frame, within the zoom
    /// limits and the reach of the sheet's edges.
    /// </summary>
    public (float Scale, Vector3 Position) ViewOf(int minX, int minY, int maxX, int maxY)
    {
        var frame = Frame;
        var width = Math.Max(1, maxX - minX + 1) * 1.5f;
        var height = Math.Max(1, maxY - minY + 1) * 1.5f;
        var fit = Math.Min(frame.Size.X / width, frame.Size.Y / height);
        var scale = Math.Clamp(fit, SHEET_SCALE_MIN, SHEET_SCALE_MAX);
        var centreX = (minX + maxX + 1) * 0.5f - CANVAS_SIZE_WIDHT * 0.5f;
        var centreY = (minY + maxY + 1) * 0.5f - CANVAS_SIZE_HEIGHT * 0.5f;
        var limit = frame.Limit(scale);
        var x = frame.Centre.X + Math.Clamp(-centreX * scale, -limit.X, limit.X);
        var y = frame.Centre.Y + Math.Clamp(-centreY * scale, -limit.Y, limit.Y);
        return (scale, new Vector3(x, y, SheetPosition.Z));
    }
}
