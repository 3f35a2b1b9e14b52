using System.Numerics;

namespace Platform.Graphics;

/// <summary>
/// Four corners in target pixels (y up) with their texture coordinates, in the order lower left,
/// upper left, upper right, lower right.
/// </summary>
public readonly record struct Quad(
    Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3,
    Vector2 Uv0, Vector2 Uv1, Vector2 Uv2, Vector2 Uv3)
{
    /// <summary>An axis-aligned rectangle showing the part <paramref name="uv"/> of a texture.</summary>
    public static Quad FromRect(Rect rect, Rect uv) => new(
        new(rect.X, rect.Y), new(rect.X, rect.YMax), new(rect.XMax, rect.YMax), new(rect.XMax, rect.Y),
        new(uv.X, uv.Y), new(uv.X, uv.YMax), new(uv.XMax, uv.YMax), new(uv.XMax, uv.Y));
}
