using System.Numerics;

namespace Platform.Queries;

/// <summary>
/// A closed polygon through <see cref="Points"/> (local units, relative to the offset), convex or
/// not; inside is decided by the even-odd rule, so a self-crossing outline has holes where it
/// overlaps itself. Fewer than three points hold nothing.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    /// <summary>The outline's corners in order, in local units; the last joins the first.</summary>
    public Vector2[] Points { get; set; } = [];

    protected override (Vector2 Min, Vector2 Max) LocalBounds =>
        Points.Length == 0 ? (Vector2.Zero, Vector2.Zero) : (Points.Aggregate(Vector2.Min), Points.Aggregate(Vector2.Max));

    protected override bool Contains(Vector2 point)
    {
        var points = Points;
        if (points.Length < 3)
            return false;
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var b = points[j];
            if (OnSegment(point, a, b))
                return true;
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    private static bool OnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var cross = ab.X * (p.Y - a.Y) - ab.Y * (p.X - a.X);
        var scale = MathF.Max(ab.LengthSquared(), 1e-12f);
        if (MathF.Abs(cross) > 1e-6f * scale)
            return false;
        var along = Vector2.Dot(p - a, ab);
        return along >= 0 && along <= ab.LengthSquared();
    }
}
