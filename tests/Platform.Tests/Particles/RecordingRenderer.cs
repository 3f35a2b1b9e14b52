/*
 * Lets the particle tests read what a system draws without any graphics device. The lists belong
 * to the caller and are only appended to, so several Render calls can share one renderer and their
 * quads follow each other in call order.
 */
using System.Numerics;
using Platform.Graphics;

namespace Platform.Tests.Particles;

/// <summary>Keeps every quad drawn and its tint; everything else is ignored.</summary>
internal sealed class RecordingRenderer(List<Quad> quads, List<Rgba32>? tints = null) : IRenderer
{
    public int Width => 1024;
    public int Height => 768;
    public void Clear(Rgba32 color) { }
    public void FillRectangle(Rect rect, Rgba32 color) { }

    public void DrawQuad(Texture? texture, in Quad quad, Rgba32 tint)
    {
        // Both lists grow together, so with tints given, and both lists empty at the start, a tint
        // has the same index as its quad.
        quads.Add(quad);
        tints?.Add(tint);
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> triangles, Rgba32 tint) { }
    public void DrawText(ReadOnlySpan<char> text, FontStyle style, int pixelSize, Vector2 origin, float rotation, Rgba32 color, float scale = 1f) { }
    public Vector2 MeasureText(ReadOnlySpan<char> text, FontStyle style, int pixelSize) => Vector2.Zero;
    public void PushClip(Rect rect) { }
    public void PopClip() { }
    public void BeginTarget(RenderTexture target) { }
    public void EndTarget() { }
    public void Upload(Texture2D image) { }

    public void ReleaseUnused() { }
}
