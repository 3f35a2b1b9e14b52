/*
 * Stands in for the screen in widget tests: quads are only counted, triangles are kept in full,
 * and text, clips, render targets and uploads leave no trace. Nothing is ever reset, so the totals
 * grow with each frame drawn.
 */
using System.Numerics;
using Platform.Graphics;

namespace TankColoring.Tests.App;

/// <summary>A renderer that keeps what it was asked to draw: quads, and triangles with their screen positions.</summary>
public sealed class DrawRecorder(int width, int height) : IRenderer
{
    public sealed record Triangles(Vector2[] Positions, Vector2[] Uvs, int[] Indices, Rgba32 Tint);

    public int Width => width;
    public int Height => height;
    /// <summary>
    /// Filled rectangles and textured quads share this count.
    /// </summary>
    public int Quads { get; private set; }
    public List<Triangles> Meshes { get; } = [];

    public void Clear(Rgba32 color)
    {
    }

    public void FillRectangle(Rect rect, Rgba32 color) => Quads++;
    public void DrawQuad(Texture? texture, in Quad quad, Rgba32 tint) => Quads++;

    /// <summary>
    /// The spans are valid only during the call, so their contents are copied into arrays that a
    /// test can read after the frame.
    /// </summary>
    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> triangles, Rgba32 tint) =>
        Meshes.Add(new Triangles(positions.ToArray(), uvs.ToArray(), triangles.ToArray(), tint));

    public void DrawText(ReadOnlySpan<char> text, FontStyle style, int pixelSize, Vector2 origin, float rotation, Rgba32 color, float scale = 1f)
    {
    }

    /// <summary>
    /// A fixed estimate that needs no font: 4 characters at size 20 measure 40 by 20.
    /// </summary>
    public Vector2 MeasureText(ReadOnlySpan<char> text, FontStyle style, int pixelSize) => new(text.Length * pixelSize / 2f, pixelSize);

    public void PushClip(Rect rect)
    {
    }

    public void PopClip()
    {
    }

    public void BeginTarget(RenderTexture target)
    {
    }

    public void EndTarget()
    {
    }

    public void Upload(Texture2D image)
    {
    }

    public void ReleaseUnused()
    {
    }
}
