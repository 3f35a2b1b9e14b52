using SkiaSharp;
using Sprites.Drawing;

namespace Sprites.Art;

/// <summary>Stars, the medal, page dots and palette swatches. Each is drawn on a 100-unit-wide square.</summary>
public static class RewardArt
{

    public static void Star(SKCanvas canvas, int size, Tone tone)
    {
        canvas.Save();
        canvas.Scale(size / 100f);
        using var star = Glyph.Soften(Shapes.Star(50, 53, 44, 21, 5, 0), 4);
        Raised.Draw(canvas, star, tone, 4, 5);
        using var glint = Shapes.Oval(40, 40, 6, 4);
        canvas.RotateDegrees(-30, 40, 40);
        Pen.Fill(canvas, glint, tone.Light);
        canvas.Restore();
    }

    /// <summary>A gold medal on a crossed ribbon; 100 units wide, 125 high.</summary>
    public static void Medal(SKCanvas canvas, int width)
    {
        canvas.Save();
        canvas.Scale(width / 100f);
        using var right = Glyph.Soften(Shapes.Polygon(new(58, 4), new(80, 4), new(62, 66), new(42, 60)), 2);
        using var left = Glyph.Soften(Shapes.Polygon(new(20, 4), new(42, 4), new(58, 60), new(38, 66)), 2);
        Raised.Draw(canvas, right, Ink.Blue, 3.5f, 0);
        Raised.Draw(canvas, left, Ink.Red, 3.5f, 0);
        using var disc = Shapes.Circle(50, 82, 36);
        Raised.Draw(canvas, disc, Ink.Yellow, 3.5f, 4);
        using var ring = Shapes.Circle(50, 80, 27);
        Pen.Stroke(canvas, ring, Ink.Yellow.Shade, 3);
        using var star = Glyph.Soften(Shapes.Star(50, 81, 19, 9, 5, 0), 2);
        Pen.Outlined(canvas, star, Ink.White, 2.5f);
        using var shine = Pen.Thicken(Shapes.Arc(50, 80, 31, -60, 40), 4);
        Pen.Fill(canvas, shine, Ink.Yellow.Light);
        canvas.Restore();
    }

    /// <summary>A plain round dot: page dots, and the palette swatch when white.</summary>
    public static void Dot(SKCanvas canvas, int size, Tone tone, float outline)
    {
        canvas.Save();
        canvas.Scale(size / 100f);
        using var dot = Shapes.Circle(50, 50, 50 - outline - 2);
        Raised.Draw(canvas, dot, tone, outline, outline * 0.8f);
        canvas.Restore();
    }

    /// <summary>A four-pointed twinkle, white so each particle can take its own colour.</summary>
    public static void Sparkle(SKCanvas canvas, int size)
    {
        canvas.Save();
        canvas.Scale(size / 100f);
        using var twinkle = Glyph.Soften(Shapes.Star(50, 50, 44, 13, 4, 0), 3);
        Raised.Draw(canvas, twinkle, Ink.Tintable, 4, 0);
        canvas.Restore();
    }
}
