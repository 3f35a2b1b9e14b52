using System.Numerics;
using Platform.Core;

namespace TankColoring.Engine;

// The sheet's view: its scale and position, the frame the screen gives it, following the window,
// the springs and the glide back to rest, the view of a part of the picture, and taps given as
// texture coordinates.
public sealed partial class PaintController
{
    /// <summary>Seconds the sheet takes to glide back to the whole picture.</summary>
    public const float REST_GLIDE_TIME = 0.6f;

    /// <summary>
    /// The frame the sheet rests in: the one the screen's layout gave, or else the whole view at
    /// the screen's scale.
    /// </summary>
    public SheetFrame Frame => view.Frame;

    /// <summary>The scale of the whole picture at rest.</summary>
    public float RestingScale => view.RestingScale;

    /// <summary>The sheet's position at rest.</summary>
    public Vector3 RestingPosition => view.RestingPosition;

    /// <summary>True from <see cref="GlideToRest"/> until the sheet stands at rest, or a hand moves it.</summary>
    public bool IsGlidingToRest => view.IsGlidingToRest;

    /// <summary>True when the sheet shows the whole picture at rest.</summary>
    public bool IsAtRest => view.IsAtRest;

    /// <summary>
    /// Makes <paramref name="frame"/> the place the sheet rests in (null: the whole view). A sheet
    /// already shown keeps its zoom and its offset relative to the frame it had.
    /// </summary>
    public void SetFrame(SheetFrame? frame) => view.SetFrame(frame);

    /// <summary>
    /// Glides the sheet back to the whole picture at rest over <see cref="REST_GLIDE_TIME"/>,
    /// easing in and out; a sheet already at rest is done at once, and a pan or pinch stops it.
    /// </summary>
    public void GlideToRest()
    {
        Hint?.Stop();
        view.GlideToRest();
    }

    /// <summary>Puts the sheet at rest at once.</summary>
    public void ShowRest() => view.ShowRest();

    /// <summary>
    /// The scale and position that show the canvas rectangle in the sheet's frame, within the zoom
    /// limits and the reach of the sheet's edges.
    /// </summary>
    public (float Scale, Vector3 Position) ViewOf(int minX, int minY, int maxX, int maxY) => view.ViewOf(minX, minY, maxX, maxY);

    /// <summary>The smallest resting scale; the paint screen sets it from the screen's shape.</summary>
    public float SHEET_SCALE_MIN => view.MinScale;

    /// <summary>The sheet's uniform scale, never below 0.</summary>
    public float SheetScale
    {
        get => view.Scale;
        set => view.Scale = value;
    }

    public Vector3 SheetPosition
    {
        get => view.Position;
        set => view.Position = value;
    }

    /// <summary>Fills at a texture coordinate of the sheet, (0, 0) lower left to (1, 1) upper right.</summary>
    public void DrawFillAt(float u, float v) =>
        DrawFill(TextureToPixel(u, CANVAS_SIZE_WIDHT), TextureToPixel(v, CANVAS_SIZE_HEIGHT));

    /// <summary>The pixel column or row under a coordinate; the far edge, exactly 1, is the last one.</summary>
    public static int TextureToPixel(float coordinate, int size) => Math.Clamp((int)(coordinate * size), 0, size - 1);

    private readonly SheetView view = new();

    private void AttachSheet(GameObject parent) => view.Sheet = parent;

    // Takes the resting scale from the screen once the sheet has started.
    private void BeginSheet() => view.Begin();

    // Every frame, taken or not: the sheet follows the window's shape and glides back when asked.
    private void FollowSheet(float dt)
    {
        view.FollowFrame();
        view.StepGlide(dt);
    }

    private void PanSheet(Vector2 translation)
    {
        view.StopGlide();
        var position = SheetPosition;
        SheetPosition = new Vector3(position.X + translation.X, position.Y + translation.Y, position.Z);
    }

    // The sheet zooms about its own origin, the centre of the picture.
    private void PinchSheet(float change)
    {
        view.StopGlide();
        SheetScale += change;
    }

    // Scale and position glide back within their limits when no gesture holds them.
    private void SpringSheet(float dt) => view.Spring(dt);
}
