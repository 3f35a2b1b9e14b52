using System.Numerics;

namespace TankColoring.Engine;

// The sheet's scale and position, and taps given as texture coordinates.
public sealed partial class PaintController
{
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
}
