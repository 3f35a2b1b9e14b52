/*
 * Projects each vertex through the component's transform and the context's camera into a pooled
 * array, then passes all triangles to the backend in one call with a single tint. An empty mesh or
 * a destroyed texture draws nothing, while a null texture is passed on.
 */
using System.Buffers;
using System.Numerics;

namespace Platform.Graphics;

/// <summary>Draws a mesh with a material: the material's texture multiplied by its colour.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }
    public Material Material { get; set; } = new();

    public override void Render(in RenderContext context)
    {
        if (Mesh is not { } mesh || mesh.Vertices.Length == 0)
            return;
        var texture = Material.MainTexture;
        if (texture is { IsDestroyed: true })
            return;
        var positions = ArrayPool<Vector2>.Shared.Rent(mesh.Vertices.Length);
        try
        {
            for (var i = 0; i < mesh.Vertices.Length; i++)
                positions[i] = context.ToScreen(Transform.TransformPoint(mesh.Vertices[i]));
            var c = Material.Color;
            var tint = context.Tint(new Rgba32(ToByte(c.X), ToByte(c.Y), ToByte(c.Z), ToByte(c.W)));
            // The rented array may be longer than asked for, so only the filled part is passed.
            context.Renderer.DrawTriangles(texture, positions.AsSpan(0, mesh.Vertices.Length), mesh.Uv, mesh.Triangles, tint);
        }
        finally
        {
            ArrayPool<Vector2>.Shared.Return(positions);
        }
    }

    /// <summary>
    /// Adding 0.5 makes the cast round: 0.5 gives 128.
    /// </summary>
    private static byte ToByte(float value) => (byte)Math.Clamp(value * 255f + 0.5f, 0f, 255f);
}
