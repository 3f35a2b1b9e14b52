using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Graphics;

namespace Platform.Backends.Raylib;

/// <summary>
/// Sums up every draw of a frame, passing them on to the window's renderer or not: two frames with
/// the same sum look the same, so a screen where nothing moves need not be drawn again. Textures
/// count by identity and version, so new pixels make a new sum.
/// </summary>
internal sealed class DrawFingerprint(IRenderer window) : IRenderer
{
    private HashCode hash;
    private bool forward;

    public int Width => window.Width;
    public int Height => window.Height;

    /// <summary>The sum of the draws since <see cref="Begin"/>.</summary>
    public int Sum => hash.ToHashCode();

    /// <summary>Starts a frame's sum; <paramref name="draw"/> passes every draw on to the window.</summary>
    public void Begin(bool draw)
    {
        hash = new HashCode();
        hash.Add(window.Width);
        hash.Add(window.Height);
        forward = draw;
    }

    public void Clear(Rgba32 color)
    {
        hash.Add(color);
        if (forward)
            window.Clear(color);
    }

    public void FillRectangle(Rect rect, Rgba32 color)
    {
        hash.Add(rect);
        hash.Add(color);
        if (forward)
            window.FillRectangle(rect, color);
    }

    public void DrawQuad(Texture? texture, in Quad quad, Rgba32 tint)
    {
        AddTexture(texture);
        hash.Add(quad);
        hash.Add(tint);
        if (forward)
            window.DrawQuad(texture, quad, tint);
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> triangles, Rgba32 tint)
    {
        AddTexture(texture);
        foreach (var position in positions)
            hash.Add(position);
        foreach (var uv in uvs)
            hash.Add(uv);
        foreach (var index in triangles)
            hash.Add(index);
        hash.Add(tint);
        if (forward)
            window.DrawTriangles(texture, positions, uvs, triangles, tint);
    }

    public void DrawText(ReadOnlySpan<char> text, FontStyle style, int pixelSize, Vector2 origin, float rotation, Rgba32 color, float scale = 1f)
    {
        foreach (var character in text)
            hash.Add(character);
        hash.Add(style);
        hash.Add(pixelSize);
        hash.Add(origin);
        hash.Add(rotation);
        hash.Add(color);
        hash.Add(scale);
        if (forward)
            window.DrawText(text, style, pixelSize, origin, rotation, color, scale);
    }

    public Vector2 MeasureText(ReadOnlySpan<char> text, FontStyle style, int pixelSize) => window.MeasureText(text, style, pixelSize);

    public void PushClip(Rect rect)
    {
        hash.Add(rect);
        if (forward)
            window.PushClip(rect);
    }

    public void PopClip()
    {
        hash.Add(-1);
        if (forward)
            window.PopClip();
    }

    public void BeginTarget(RenderTexture target)
    {
        AddTexture(target);
        if (forward)
            window.BeginTarget(target);
    }

    public void EndTarget()
    {
        hash.Add(-2);
        if (forward)
            window.EndTarget();
    }

    public void Upload(Texture2D image) => window.Upload(image);

    public void ReleaseUnused() => window.ReleaseUnused();

    private void AddTexture(Texture? texture)
    {
        hash.Add(texture == null ? 0 : RuntimeHelpers.GetHashCode(texture));
        if (texture is Texture2D image)
            hash.Add(image.Version);
    }
}
