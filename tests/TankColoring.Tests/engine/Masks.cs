using Platform.Graphics;
using TankColoring.Engine;

namespace TankColoring.Tests.Engine;

/// <summary>Canvas-sized mask images drawn in code: ink is opaque, holes are fillable.</summary>
internal static class Masks
{
    public const int W = PaintController.CANVAS_SIZE_WIDHT;
    public const int H = PaintController.CANVAS_SIZE_HEIGHT;

    public static Texture2D Ink() => Solid(255);
    public static Texture2D Paper() => Solid(0);

    public static Texture2D Solid(byte alpha)
    {
        var mask = new Texture2D(W, H);
        mask.PixelSpan.Fill(new Rgba32(0, 0, 0, alpha));
        return mask;
    }

    public static Texture2D Hole(this Texture2D mask, int x, int y, int width, int height) => Paint(mask, x, y, width, height, 0);

    public static Texture2D Line(this Texture2D mask, int x, int y, int width, int height) => Paint(mask, x, y, width, height, 255);

    private static Texture2D Paint(Texture2D mask, int x, int y, int width, int height, byte alpha)
    {
        for (var row = y; row < y + height; row++)
            mask.PixelSpan.Slice(row * W + x, width).Fill(new Rgba32(0, 0, 0, alpha));
        return mask;
    }

    /// <summary>Two squares that touch only at a corner: (100..109, 100..109) and (110..119, 110..119).</summary>
    public static Texture2D CornerSquares() => Ink().Hole(100, 100, 10, 10).Hole(110, 110, 10, 10);

    /// <summary>Left and right halves split by a one-pixel line at column 512.</summary>
    public static Texture2D SplitByLine() => Paper().Line(512, 0, 1, H);

    /// <summary>A single fillable pixel at (300, 200).</summary>
    public static Texture2D LonePixel() => Ink().Hole(300, 200, 1, 1);

    /// <summary>Paper with each pixel inked at random with the given share, the same for the same seed.</summary>
    public static Texture2D Speckled(double inkShare, int seed)
    {
        var random = new Random(seed);
        var mask = Paper();
        foreach (ref var pixel in mask.PixelSpan)
        {
            if (random.NextDouble() < inkShare)
                pixel = new Rgba32(0, 0, 0, 255);
        }
        return mask;
    }

    public static int Index(int x, int y) => y * W + x;
}
