using SkiaSharp;

namespace Sprites.Drawing;

/// <summary>
/// Path builders for the shapes the sprites are made of. Angles are in degrees clockwise from
/// straight up, the way a clock face (and the colour wheel) reads.
/// </summary>
public static class Shapes
{
    public static SKPoint At(float cx, float cy, float radius, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new SKPoint(cx + radius * MathF.Sin(a), cy - radius * MathF.Cos(a));
    }

    /// <summary>A path drawn step by step with a builder.</summary>
    public static SKPath Build(Action<SKPathBuilder> draw)
    {
        using var builder = new SKPathBuilder();
        draw(builder);
        return builder.Detach();
    }

    public static SKPath Circle(float cx, float cy, float radius) => Build(b => b.AddCircle(cx, cy, radius));

    public static SKPath Oval(float cx, float cy, float rx, float ry) =>
        Build(b => b.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry)));

    public static SKPath RoundRect(float left, float top, float right, float bottom, float radius) =>
        Build(b => b.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius));

    public static SKPath Polygon(params SKPoint[] points) => Build(b => b.AddPoly(points, close: true));

    public static SKPath Polyline(params SKPoint[] points) => Build(b => b.AddPoly(points, close: false));

    /// <summary>Skia measures arcs from the x axis; ours start straight up.</summary>
    public static SKPath Arc(float cx, float cy, float radius, float fromDegrees, float sweepDegrees) =>
        Build(b => b.AddArc(Box(cx, cy, radius), fromDegrees - 90f, sweepDegrees));

    /// <summary>A ring sector between two radii, centred on <paramref name="middleDegrees"/>.</summary>
    public static SKPath Wedge(float cx, float cy, float inner, float outer, float middleDegrees, float sweepDegrees)
    {
        var from = middleDegrees - sweepDegrees / 2f;
        return Build(b =>
        {
            b.MoveTo(At(cx, cy, inner, from));
            b.ArcTo(Box(cx, cy, outer), from - 90f, sweepDegrees, false);
            b.ArcTo(Box(cx, cy, inner), from + sweepDegrees - 90f, -sweepDegrees, false);
            b.Close();
        });
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float turnDegrees)
    {
        var corners = new SKPoint[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = At(cx, cy, i % 2 == 0 ? outer : inner, turnDegrees + i * 180f / points);
        }
        return Polygon(corners);
    }

    /// <summary>A cog: trapezoid teeth on a disc, with a round hole in the middle.</summary>
    public static SKPath Gear(float cx, float cy, float outer, float root, int teeth, float hole)
    {
        var step = 360f / teeth;
        var corners = new List<SKPoint>();
        for (var i = 0; i < teeth; i++)
        {
            var middle = i * step;
            corners.Add(At(cx, cy, root, middle - step * 0.32f));
            corners.Add(At(cx, cy, outer, middle - step * 0.18f));
            corners.Add(At(cx, cy, outer, middle + step * 0.18f));
            corners.Add(At(cx, cy, root, middle + step * 0.32f));
        }
        using var rim = Polygon([.. corners]);
        using var body = Pen.Union(rim, Circle(cx, cy, root));
        return Pen.Cut(body, Circle(cx, cy, hole));
    }

    /// <summary>The same path mirrored about the vertical line x = <paramref name="axis"/>.</summary>
    public static SKPath MirrorX(SKPath path, float axis)
    {
        var mirrored = new SKPath(path);
        mirrored.Transform(SKMatrix.CreateScale(-1, 1, axis, 0));
        return mirrored;
    }

    private static SKRect Box(float cx, float cy, float radius) =>
        new(cx - radius, cy - radius, cx + radius, cy + radius);
}
