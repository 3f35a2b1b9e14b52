/*
 * Replaces the real renderer in tests that inspect output. Draw calls append their arguments in
 * call order, so a list index is a place in the drawing order, and Clear empties the lists for the
 * next frame. Rectangle fills, triangles, render targets and uploads are accepted and leave no
 * record.
 */
using System.Numerics;
using Platform.Graphics;

namespace Platform.Tests.UI;

/// <summary>Keeps every quad, text and clip of a frame, measuring text like the headless renderer (half the size per character).</summary>
public sealed class RecordingRenderer(int width, int height) : IRenderer
{
    public List<(Texture? Texture, Quad Quad, Rgba32 Tint)> Quads { get; } = [];
    public List<(string Text, int Size, Vector2 Origin, float Rotation, float Scale)> Texts { get; } = [];
    public List<Rect> Clips { get; } = [];
    /// <summary>
    /// Counts MeasureText calls over the renderer's whole life: Clear leaves it alone, so tests
    /// compare it across frames.
    /// </summary>
    public int Measures { get; private set; }

    public int Width { get; set; } = width;
    public int Height { get; set; } = height;

    public void Clear(Rgba32 color)
    {
        Quads.Clear();
        Texts.Clear();
        Clips.Clear();
    }

    public void FillRectangle(Rect rect, Rgba32 color)
    {
    }

    public void DrawQuad(Texture? texture, in Quad quad, Rgba32 tint) => Quads.Add((texture, quad, tint));

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> triangles, Rgba32 tint)
    {
    }

    public void DrawText(ReadOnlySpan<char> text, FontStyle style, int pixelSize, Vector2 origin, float rotation, Rgba32 color, float scale = 1f) =>
        Texts.Add((text.ToString(), pixelSize, origin, rotation, scale));

    public Vector2 MeasureText(ReadOnlySpan<char> text, FontStyle style, int pixelSize)
    {
        Measures++;
        // "abcd" at size 20 measures 4 × 20 × 0.5 = 40 wide and 20 high.
        return text.IsEmpty ? Vector2.Zero : new Vector2(text.Length * pixelSize * 0.5f, pixelSize);
    }

    public void PushClip(Rect rect) => Clips.Add(rect);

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
