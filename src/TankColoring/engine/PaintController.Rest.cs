using System.Numerics;

namespace TankColoring.Engine;

// The sheet's resting view: the frame the screen gives it, following the window, the glide back to it and the view of a part of the picture.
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
}
