using SkiaSharp;
using Sprites.Drawing;

namespace Sprites.Art;

/// <summary>The tutorial's pointer: a white cartoon glove pointing up, tilted a little. 100-unit square.</summary>
public static class HandArt
{
    private const float TILT = -15f;
    private static readonly SKPoint fingertip = new(48, 5);
    private static readonly SKPoint pivot = new(50, 50);

    public static void Draw(SKCanvas canvas, int size)
    {
        canvas.Save();
        canvas.Scale(size / 100f);
        canvas.RotateDegrees(TILT, pivot.X, pivot.Y);
        using var glove = Pen.Union(Shapes.RoundRect(40, 4, 56, 58, 8), Shapes.RoundRect(31, 42, 71, 86, 14));
        Raised.Draw(canvas, glove, Ink.Tintable, 3.5f, 3);
        // Folded fingers, top to bottom so each overlaps the one above, then the thumb across them.
        Part(canvas, Shapes.RoundRect(50, 43, 76, 56, 6.5f));
        Part(canvas, Shapes.RoundRect(50, 54, 78, 67, 6.5f));
        Part(canvas, Shapes.RoundRect(49, 65, 75, 78, 6.5f));
        Part(canvas, Glyph.Soften(Shapes.Polygon(new(25, 60), new(38, 52), new(59, 61), new(57, 70), new(33, 73)), 5));
        using var cuff = Shapes.RoundRect(29, 80, 73, 96, 6);
        Raised.Draw(canvas, cuff, Ink.Blue, 3.5f, 3);
        canvas.Restore();
    }

    private static void Part(SKCanvas canvas, SKPath shape)
    {
        Raised.Draw(canvas, shape, Ink.Tintable, 3.5f, 2);
        shape.Dispose();
    }

    /// <summary>The ring a demonstrated tap leaves under the fingertip: white, to be tinted and faded. 100-unit square.</summary>
    public static void TapRing(SKCanvas canvas, int size)
    {
        canvas.Save();
        canvas.Scale(size / 100f);
        using var ring = Pen.Cut(Shapes.Circle(50, 50, 46), Shapes.Circle(50, 50, 34));
        Pen.Outlined(canvas, ring, Ink.White, 3.5f);
        canvas.Restore();
    }

    /// <summary>
    /// A computer mouse seen from above, its wheel lit and an arrow either side of it, for the
    /// zoom that scrolling makes. 100 units wide, 125 high; the wheel's centre is at (50, 38).
    /// </summary>
    public static void ScrollMouse(SKCanvas canvas, int width)
    {
        canvas.Save();
        canvas.Scale(width / 100f);
        using var body = Shapes.RoundRect(24, 14, 76, 110, 26);
        Raised.Draw(canvas, body, Ink.Tintable, 3.5f, 4);
        using var seam = Shapes.Polyline(new(50, 16), new(50, 52));
        Pen.Stroke(canvas, seam, Ink.Outline, 3);
        using var split = Shapes.Polyline(new(26, 52), new(74, 52));
        Pen.Stroke(canvas, split, Ink.Outline, 3);
        using var wheel = Shapes.RoundRect(43, 25, 57, 51, 7);
        Raised.Draw(canvas, wheel, Ink.Orange, 3, 2);
        Arrow(canvas, 20, true);
        Arrow(canvas, 28, false);
        canvas.Restore();
    }

    private static void Arrow(SKCanvas canvas, float top, bool up)
    {
        // Centred on the mouse's wheel, beside the body: up on the left, down on the right.
        var x = up ? 10f : 90f;
        var tip = up ? top : top + 22;
        var back = up ? top + 14 : top + 8;
        using var head = Glyph.Soften(Shapes.Polygon(new(x, tip), new(x + 9, back), new(x - 9, back)), 2);
        Pen.Outlined(canvas, head, Ink.Yellow.Face, 3);
    }

    /// <summary>Where the tip of the finger is, in pixels from the top left: the spot a tap aims at.</summary>
    public static SKPointI Fingertip(int size)
    {
        var turn = SKMatrix.CreateRotationDegrees(TILT, pivot.X, pivot.Y);
        var tip = turn.MapPoint(fingertip);
        return new SKPointI((int)MathF.Round(tip.X * size / 100f), (int)MathF.Round(tip.Y * size / 100f));
    }
}
