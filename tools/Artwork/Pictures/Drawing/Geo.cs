/*
 * Builds SkiaSharp paths from plain coordinates, with y growing downwards. Soft and Star start
 * from Polygon, and Blob merges results of Circle. Each method returns a new path that the caller
 * owns and should dispose. The methods taking point or circle lists need at least one entry, since
 * they read the first without checking.
 */
using SkiaSharp;

namespace Pictures.Drawing;

/// <summary>Path builders for the closed shapes the parts are made of.</summary>
public static class Geo
{
    public static SKPath Rect(float x, float y, float w, float h, float radius = 0)
    {
        var path = new SKPath();
        if (radius > 0) path.AddRoundRect(new SKRect(x, y, x + w, y + h), radius, radius);
        else path.AddRect(new SKRect(x, y, x + w, y + h));
        return path;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, r);
        return path;
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return path;
    }

    public static SKPath Polygon(params (float X, float Y)[] points)
    {
        var path = new SKPath();
        path.MoveTo(points[0].X, points[0].Y);
        for (int i = 1; i < points.Length; i++) path.LineTo(points[i].X, points[i].Y);
        path.Close();
        return path;
    }

    /// <summary>A polygon whose corners are rounded by <paramref name="radius"/>, friendlier than sharp armour.</summary>
    public static SKPath Soft(float radius, params (float X, float Y)[] points)
    {
        // The corner effect acts when a paint is applied, so GetFillPath bakes the rounding into a
        // path of its own. The sharp outline, effect and paint can then be disposed.
        using var sharp = Polygon(points);
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var soft = new SKPath();
        paint.GetFillPath(sharp, soft);
        return soft;
    }

    public static SKPath Star(float cx, float cy, float r, int points = 5, float inner = 0.48f, float turn = 0)
    {
        var corners = new (float, float)[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            // Subtracting a quarter turn puts the first tip at the top. Five points make ten
            // corners, 36 degrees apart.
            float a = turn - MathF.PI / 2 + i * MathF.PI / points;
            // Even corners are tips and odd ones notches: with r 100 and inner 0.48 the notches
            // lie 48 from the centre.
            float rr = i % 2 == 0 ? r : r * inner;
            corners[i] = (cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
        }
        return Polygon(corners);
    }

    /// <summary>Union of circles: clouds, tree crowns, bushes.</summary>
    public static SKPath Blob(params (float X, float Y, float R)[] circles)
    {
        var result = Circle(circles[0].X, circles[0].Y, circles[0].R);
        for (int i = 1; i < circles.Length; i++)
        {
            using var next = Circle(circles[i].X, circles[i].Y, circles[i].R);
            // Op returns a new path, so the previous union is disposed before being replaced;
            // otherwise each added circle would leak one.
            var merged = result.Op(next, SKPathOp.Union);
            result.Dispose();
            result = merged;
        }
        return result;
    }

    /// <summary>A smooth closed band from a curve of top points down to <paramref name="bottom"/>.</summary>
    public static SKPath Land(float bottom, params (float X, float Y)[] top)
    {
        var path = new SKPath();
        path.MoveTo(top[0].X, bottom);
        path.LineTo(top[0].X, top[0].Y);
        for (int i = 1; i < top.Length; i++)
        {
            var (x0, y0) = top[i - 1];
            var (x1, y1) = top[i];
            // Both control points sit halfway across, at the heights of their own ends. From (0,
            // 10) to (100, 30) they are (50, 10) and (50, 30), so the curve is level at each given
            // point and the pieces join without a kink.
            float mx = (x0 + x1) / 2;
            path.CubicTo(mx, y0, mx, y1, x1, y1);
        }
        path.LineTo(top[^1].X, bottom);
        path.Close();
        return path;
    }

    /// <summary>
    /// There is no Close here, so a stroke draws no edge from the last point back to the first.
    /// </summary>
    public static SKPath Open(params (float X, float Y)[] points)
    {
        var path = new SKPath();
        path.MoveTo(points[0].X, points[0].Y);
        for (int i = 1; i < points.Length; i++) path.LineTo(points[i].X, points[i].Y);
        return path;
    }
}
