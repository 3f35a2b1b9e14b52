using System.Numerics;

namespace TankColoring.Engine;

/// <summary>
/// Where the sheet rests and how far it may stray, in the units of the sheet's parent: the sheet
/// rests at <see cref="Scale"/> on <see cref="Centre"/>, and a bigger sheet may move only as far
/// as its edges reach beyond the frame's <see cref="Size"/>.
/// </summary>
public readonly record struct SheetFrame(Vector2 Centre, Vector2 Size, float Scale)
{
    /// <summary>
    /// The view a phone's sheet lives in: 768 units high, as wide as the screen's shape makes it,
    /// centred; the sheet rests filling its width.
    /// </summary>
    public static SheetFrame OfView(float screenScale) =>
        new(Vector2.Zero, new Vector2(PaintController.CANVAS_SIZE_WIDHT * screenScale, PaintController.CANVAS_SIZE_HEIGHT), screenScale);

    /// <summary>The frame that is the resting sheet itself: at rest the whole picture is in it.</summary>
    public static SheetFrame Resting(Vector2 centre, float scale) =>
        new(centre, new Vector2(PaintController.CANVAS_SIZE_WIDHT * scale, PaintController.CANVAS_SIZE_HEIGHT * scale), scale);

    /// <summary>
    /// How far from <see cref="Centre"/> a sheet at <paramref name="scale"/> may rest: across, how
    /// far its edges reach beyond the frame (none while it is narrower); up and down, the
    /// difference of the heights either way.
    /// </summary>
    public Vector2 Limit(float scale)
    {
        var width = scale * PaintController.CANVAS_SIZE_WIDHT;
        var x = width >= Size.X ? (width - Size.X) * 0.5f : 0f;
        var y = MathF.Abs(scale * PaintController.CANVAS_SIZE_HEIGHT - Size.Y) * 0.5f;
        return new Vector2(x, y);
    }
}
