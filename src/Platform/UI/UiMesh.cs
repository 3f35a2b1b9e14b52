using System.Numerics;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// The triangles an image is about to draw: positions in the image's own units, texture
/// coordinates, three indices per triangle, and one colour. Built anew for every draw.
/// </summary>
public sealed class UiMesh
{
    public List<Vector2> Positions { get; } = [];
    public List<Vector2> Uvs { get; } = [];
    public List<int> Indices { get; } = [];
    public Rgba32 Color { get; set; }

    /// <summary>The rectangle drawn, in the image's own units.</summary>
    public Rect Rect { get; private set; }

    /// <summary>Whether the mesh is still the plain rectangle of four vertices.</summary>
    public bool IsQuad => Positions.Count == 4 && Indices.Count == 6;

    public void Clear()
    {
        Positions.Clear();
        Uvs.Clear();
        Indices.Clear();
    }

    /// <summary>Resets to the rectangle <paramref name="rect"/> showing the part <paramref name="uv"/>: corners from the lower left, clockwise.</summary>
    internal void SetQuad(Rect rect, Rect uv, Rgba32 color)
    {
        Clear();
        Rect = rect;
        Color = color;
        Positions.AddRange([new(rect.X, rect.Y), new(rect.X, rect.YMax), new(rect.XMax, rect.YMax), new(rect.XMax, rect.Y)]);
        Uvs.AddRange([new(uv.X, uv.Y), new(uv.X, uv.YMax), new(uv.XMax, uv.YMax), new(uv.XMax, uv.Y)]);
        Indices.AddRange([0, 1, 2, 2, 3, 0]);
    }
}
