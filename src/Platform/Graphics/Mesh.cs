using System.Numerics;

namespace Platform.Graphics;

/// <summary>Vertices with texture coordinates and normals, and triangles as three vertex indices each.</summary>
public sealed class Mesh
{
    public string Name { get; set; } = "";
    public Vector3[] Vertices { get; set; } = [];
    public Vector2[] Uv { get; set; } = [];
    public int[] Triangles { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];
}
