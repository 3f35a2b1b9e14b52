using SkiaSharp;

namespace Sprites.Drawing;

/// <summary>Paint operations shared by every sprite: fills, strokes and the thick cartoon outline.</summary>
public static class Pen
{
    /// <summary>
    /// Draws the outline as a stroke twice as wide under the fill, so the visible line lies
    /// outside the shape and thin parts of a glyph never vanish under their own outline.
    /// </summary>
    public static void Outlined(SKCanvas canvas, SKPath shape, SKColor fill, float outline, SKColor line)
    {
        Stroke(canvas, shape, line, outline * 2);
        Fill(canvas, shape, fill);
    }

    public static void Outlined(SKCanvas canvas, SKPath shape, SKColor fill, float outline) =>
        Outlined(canvas, shape, fill, outline, Ink.Outline);

    public static void Fill(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };
        canvas.DrawPath(path, paint);
    }

    public static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var paint = StrokePaint(width);
        paint.Color = color;
        canvas.DrawPath(path, paint);
    }

    /// <summary>Turns a line into the filled shape it covers, with round caps and joins.</summary>
    public static SKPath Thicken(SKPath line, float width)
    {
        using var paint = StrokePaint(width);
        return paint.GetFillPath(line);
    }

    public static SKPath Union(params SKPath[] parts)
    {
        using var builder = new SKPath.OpBuilder();
        foreach (var part in parts)
        {
            builder.Add(part, SKPathOp.Union);
        }
        var result = new SKPath();
        builder.Resolve(result);
        return result;
    }

    public static SKPath Cut(SKPath shape, SKPath hole) => shape.Op(hole, SKPathOp.Difference);

    public static SKPath Clip(SKPath shape, SKPath window) => shape.Op(window, SKPathOp.Intersect);

    private static SKPaint StrokePaint(float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
}
