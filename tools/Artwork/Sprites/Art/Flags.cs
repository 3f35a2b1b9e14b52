using SkiaSharp;
using Sprites.Drawing;

namespace Sprites.Art;

/// <summary>Simplified flags for the language buttons, painted over a 100-unit square.</summary>
public static class Flags
{
    private static readonly SKColor flagBlue = new(0x2F, 0x5C, 0xC0);
    private static readonly SKColor flagRed = new(0xE3, 0x3E, 0x3A);

    /// <summary>Three bands: white, blue, red.</summary>
    public static void Russian(SKCanvas canvas)
    {
        Band(canvas, 0, 36, Ink.White);
        Band(canvas, 36, 62, flagBlue);
        Band(canvas, 62, 100, flagRed);
    }

    /// <summary>Blue field with the white and red crosses, straight and diagonal.</summary>
    public static void English(SKCanvas canvas)
    {
        Band(canvas, 0, 100, flagBlue);
        Cross(canvas, new(0, 0), new(100, 100), new(100, 0), new(0, 100), 15, 5);
        Cross(canvas, new(50, 0), new(50, 100), new(0, 47), new(100, 47), 22, 12);
    }

    /// <summary>Two crossing bars, white with a narrower red bar down the middle of each.</summary>
    private static void Cross(SKCanvas canvas, SKPoint a, SKPoint b, SKPoint c, SKPoint d, float white, float red)
    {
        Lines(canvas, Ink.White, white, Shapes.Polyline(a, b), Shapes.Polyline(c, d));
        Lines(canvas, flagRed, red, Shapes.Polyline(a, b), Shapes.Polyline(c, d));
    }

    private static void Band(SKCanvas canvas, float top, float bottom, SKColor color)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawRect(new SKRect(0, top, 100, bottom), paint);
    }

    private static void Lines(SKCanvas canvas, SKColor color, float width, params SKPath[] lines)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width };
        foreach (var line in lines)
        {
            canvas.DrawPath(line, paint);
            line.Dispose();
        }
    }
}
