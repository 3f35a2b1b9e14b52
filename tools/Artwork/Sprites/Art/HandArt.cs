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

    /// <summary>Where the tip of the finger is, in pixels from the top left: the spot a tap aims at.</summary>
    public static SKPointI Fingertip(int size)
    {
        var turn = SKMatrix.CreateRotationDegrees(TILT, pivot.X, pivot.Y);
        var tip = turn.MapPoint(fingertip);
        return new SKPointI((int)MathF.Round(tip.X * size / 100f), (int)MathF.Round(tip.Y * size / 100f));
    }
}
