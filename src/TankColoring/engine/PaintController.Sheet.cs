using System.Numerics;

namespace TankColoring.Engine;

// The sheet's resting view, and taps given as texture coordinates.
public sealed partial class PaintController
{
    /// <summary>The smallest resting scale; the paint screen sets it from the screen's shape.</summary>
    public float SHEET_SCALE_MIN = 1f;

    private float sheetScale = 1f;

    /// <summary>The sheet's uniform scale, never below 0.</summary>
    public float SheetScale
    {
        get => sheetScale;
        set
        {
            sheetScale = Math.Max(0f, value);
            if (sheet != null)
                sheet.Transform.LocalScale = new Vector3(sheetScale);
        }
    }

    public Vector3 SheetPosition
    {
        get => sheet?.Transform.LocalPosition ?? Vector3.Zero;
        set
        {
            if (sheet != null)
                sheet.Transform.LocalPosition = value;
        }
    }

    /// <summary>Fills at a texture coordinate of the sheet, (0, 0) lower left to (1, 1) upper right.</summary>
    public void DrawFillAt(float u, float v) =>
        DrawFill(TextureToPixel(u, CANVAS_SIZE_WIDHT), TextureToPixel(v, CANVAS_SIZE_HEIGHT));

    /// <summary>The pixel column or row under a coordinate; the far edge, exactly 1, is the last one.</summary>
    public static int TextureToPixel(float coordinate, int size) => Math.Clamp((int)(coordinate * size), 0, size - 1);
}
