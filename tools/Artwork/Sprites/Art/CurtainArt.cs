using SkiaSharp;
using Sprites.Drawing;

namespace Sprites.Art;

/// <summary>The loading curtain's seamless tile and the gears that turn on it.</summary>
public static class CurtainArt
{
    public const int TILE = 256;
    private const int STRIPE = 64;
    private const float GEAR_OUTER = 46;
    private const float GEAR_ROOT = 36;

    private static readonly SKColor ground = new(0x56, 0xB0, 0xEA);
    private static readonly SKColor stripe = new(0x66, 0xBA, 0xEE);
    private static readonly SKColor sparkle = new(0x9C, 0xD5, 0xF7);

    // Fixed places, so the tile is the same on every run.
    private static readonly (float X, float Y, float Size)[] stars =
    [
        (40, 44, 14), (170, 28, 10), (118, 118, 16), (222, 150, 12), (60, 196, 11), (188, 232, 15), (250, 70, 9),
    ];

    /// <summary>Diagonal stripes with a sprinkle of stars; both repeat every 256 pixels.</summary>
    public static void Tile(SKCanvas canvas)
    {
        canvas.Clear(ground);
        using var band = new SKPaint { Color = stripe, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = STRIPE / 2f };
        for (var k = -TILE; k <= 2 * TILE; k += STRIPE)
        {
            // Run past both edges so the stripe's square ends fall outside the tile.
            canvas.DrawLine(k + STRIPE, -STRIPE, k - TILE - STRIPE, TILE + STRIPE, band);
        }
        foreach (var (x, y, size) in stars)
        {
            foreach (var dx in new[] { -TILE, 0, TILE })
            {
                foreach (var dy in new[] { -TILE, 0, TILE })
                {
                    using var star = Glyph.Soften(Shapes.Star(x + dx, y + dy, size, size * 0.45f, 5, 0), 2);
                    Pen.Fill(canvas, star, sparkle);
                }
            }
        }
    }

    /// <summary>A cog with a darker hub ring; no bottom rim, because it turns.</summary>
    public static void Gear(SKCanvas canvas, int size, Tone tone, int teeth)
    {
        canvas.Save();
        canvas.Scale(size / 100f);
        using var gear = Shapes.Gear(50, 50, GEAR_OUTER, GEAR_ROOT, teeth, 11);
        Pen.Outlined(canvas, gear, tone.Face, 2.5f);
        using var hub = Shapes.Circle(50, 50, 20);
        Pen.Stroke(canvas, hub, tone.Shade, 5);
        using var hole = Shapes.Circle(50, 50, 11);
        Pen.Stroke(canvas, hole, Ink.Outline, 5);
        canvas.Restore();
    }

    /// <summary>Distance in pixels between the centres of two gears whose teeth mesh halfway in.</summary>
    public static float MeshDistance(int size, int otherSize) => (GEAR_OUTER + GEAR_ROOT) / 2f / 100f * (size + otherSize);
}
