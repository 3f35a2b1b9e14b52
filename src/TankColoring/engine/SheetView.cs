using System.Numerics;
using Platform.Animation;
using Platform.Core;
using TankColoring.Shared;

namespace TankColoring.Engine;

/// <summary>
/// Where the sheet stands: its scale and position, the frame it rests in (following the window),
/// the glide back to rest, the springs that pull it back within its limits, and the view of a
/// part of the picture.
/// </summary>
internal sealed class SheetView
{
    // Close enough to the resting view to stand on it: a ten-thousandth of the scale, half a unit.
    private const float REST_SCALE_EPSILON = 1e-4f;
    private const float REST_POSITION_EPSILON = 0.5f;

    private float scale = 1f;
    private SheetFrame? givenFrame;
    private SheetFrame appliedFrame;
    private bool isGlidingToRest;
    private float glideTime;
    private float glideFromScale;
    private Vector3 glideFromPosition;

    /// <summary>The object the view moves and scales; nothing moves without it.</summary>
    public GameObject? Sheet { get; set; }

    /// <summary>The smallest resting scale, taken from the frame.</summary>
    public float MinScale { get; set; } = 1f;

    /// <summary>The sheet's uniform scale, never below 0.</summary>
    public float Scale
    {
        get => scale;
        set
        {
            scale = Math.Max(0f, value);
            if (Sheet != null)
                Sheet.Transform.LocalScale = new Vector3(scale);
        }
    }

    public Vector3 Position
    {
        get => Sheet?.Transform.LocalPosition ?? Vector3.Zero;
        set
        {
            if (Sheet != null)
                Sheet.Transform.LocalPosition = value;
        }
    }

    /// <summary>The frame the sheet rests in: the one the screen's layout gave, or else the whole view at the screen's scale.</summary>
    public SheetFrame Frame => givenFrame ?? SheetFrame.OfView(ScreenScale());

    public float RestingScale => Frame.Scale;

    public Vector3 RestingPosition => new(Frame.Centre.X, Frame.Centre.Y, Position.Z);

    public bool IsGlidingToRest => isGlidingToRest;

    public bool IsAtRest =>
        MathF.Abs(Scale - RestingScale) < REST_SCALE_EPSILON * RestingScale && Vector3.Distance(Position, RestingPosition) < REST_POSITION_EPSILON;

    /// <summary>Stands the sheet at rest in its frame as it first appears.</summary>
    public void Begin()
    {
        appliedFrame = Frame;
        MinScale = appliedFrame.Scale;
        Scale = MinScale;
        Position = RestingPosition;
    }

    /// <summary>A new frame to rest in (null: the whole view); a sheet already shown keeps its zoom and offset relative to the old one.</summary>
    public void SetFrame(SheetFrame? frame)
    {
        givenFrame = frame;
        FollowFrame();
    }

    /// <summary>Starts the glide back to rest; a sheet already there is put at rest at once.</summary>
    public void GlideToRest()
    {
        isGlidingToRest = !IsAtRest;
        if (!isGlidingToRest)
        {
            ShowRest();
            return;
        }
        glideTime = 0f;
        glideFromScale = Scale;
        glideFromPosition = Position;
    }

    /// <summary>A hand moved the sheet: no glide takes it from the hand.</summary>
    public void StopGlide() => isGlidingToRest = false;

    public void ShowRest()
    {
        isGlidingToRest = false;
        Scale = RestingScale;
        Position = RestingPosition;
    }

    /// <summary>One frame of the glide, towards the resting view as it is now, so a window resized meanwhile still ends well.</summary>
    public void StepGlide(float dt)
    {
        if (!isGlidingToRest)
            return;
        glideTime += dt;
        var t = Math.Min(1f, glideTime / PaintController.REST_GLIDE_TIME);
        if (t >= 1f)
        {
            ShowRest();
            return;
        }
        var eased = Easing.Apply(Ease.EaseInOut, t);
        Scale = glideFromScale + (RestingScale - glideFromScale) * eased;
        Position = Vector3.Lerp(glideFromPosition, RestingPosition, eased);
    }

    /// <summary>A resized window moves the frame; the sheet keeps its zoom and offset relative to it.</summary>
    public void FollowFrame()
    {
        var frame = Frame;
        if (frame == appliedFrame || !(appliedFrame.Scale > 0))
            return;
        var ratio = frame.Scale / appliedFrame.Scale;
        var position = Position;
        var offset = new Vector2(position.X, position.Y) - appliedFrame.Centre;
        var moved = frame.Centre + offset * ratio;
        Scale *= ratio;
        Position = new Vector3(moved.X, moved.Y, position.Z);
        MinScale = frame.Scale;
        appliedFrame = frame;
    }

    /// <summary>Pulls a scale beyond its limits and a sheet beyond its edges' reach back, a little each frame.</summary>
    public void Spring(float dt)
    {
        var s = Scale;
        if (s > PaintController.SHEET_SCALE_MAX)
            Scale = Math.Max(PaintController.SHEET_SCALE_MAX, s - (s - PaintController.SHEET_SCALE_MAX) * dt * PaintController.SHEET_SCALE_SPEED);
        else if (s < MinScale)
            Scale = Math.Min(MinScale, s + (MinScale - s) * dt * PaintController.SHEET_SCALE_SPEED);

        // The limits are how far the sheet's edges reach beyond its frame, around the frame's centre.
        var frame = Frame;
        var limit = frame.Limit(Scale);
        var position = Position;
        var x = frame.Centre.X + SpringAxis(position.X - frame.Centre.X, limit.X, dt);
        var y = frame.Centre.Y + SpringAxis(position.Y - frame.Centre.Y, limit.Y, dt);
        if (x != position.X || y != position.Y)
            Position = new Vector3(x, y, position.Z);
    }

    private static float SpringAxis(float offset, float limit, float dt)
    {
        if (offset > limit)
            return Math.Max(limit, offset - (offset - limit) * dt * PaintController.SHEET_SCALE_SPEED);
        if (offset < -limit)
            return Math.Min(-limit, offset + (-limit - offset) * dt * PaintController.SHEET_SCALE_SPEED);
        return offset;
    }

    /// <summary>The scale and position that show the canvas rectangle in the frame, within the zoom limits and the reach of the sheet's edges.</summary>
    public (float Scale, Vector3 Position) ViewOf(int minX, int minY, int maxX, int maxY)
    {
        var frame = Frame;
        var width = Math.Max(1, maxX - minX + 1) * 1.5f;
        var height = Math.Max(1, maxY - minY + 1) * 1.5f;
        var fit = Math.Min(frame.Size.X / width, frame.Size.Y / height);
        var fitted = Math.Clamp(fit, MinScale, PaintController.SHEET_SCALE_MAX);
        var centreX = (minX + maxX + 1) * 0.5f - PaintController.CANVAS_SIZE_WIDHT * 0.5f;
        var centreY = (minY + maxY + 1) * 0.5f - PaintController.CANVAS_SIZE_HEIGHT * 0.5f;
        var limit = frame.Limit(fitted);
        var x = frame.Centre.X + Math.Clamp(-centreX * fitted, -limit.X, limit.X);
        var y = frame.Centre.Y + Math.Clamp(-centreY * fitted, -limit.Y, limit.Y);
        return (fitted, new Vector3(x, y, Position.Z));
    }

    // Without published metrics (a sheet outside the paint screen) the sheet rests at scale 1.
    private static float ScreenScale()
    {
        var screenScale = CameraController.screenScale;
        return float.IsFinite(screenScale) && screenScale > 0 ? screenScale : 1f;
    }
}
