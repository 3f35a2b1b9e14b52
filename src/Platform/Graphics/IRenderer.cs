using System.Numerics;

namespace Platform.Graphics;

/// <summary>
/// What a backend draws with. Every position is in pixels of the current target, y up, origin at
/// its lower left; the backend converts at its edge. Draws between <see cref="BeginTarget"/> and
/// <see cref="EndTarget"/> go into that render texture, all others into the window.
/// </summary>
public interface IRenderer
{
    /// <summary>Size of the current target: the window, or the render texture being drawn into.</summary>
    int Width { get; }
    int Height { get; }

    void Clear(Rgba32 color);
    void FillRectangle(Rect rect, Rgba32 color);

    /// <summary>A textured quadrilateral; without a texture it is filled with the tint.</summary>
    void DrawQuad(Texture? texture, in Quad quad, Rgba32 tint);

    /// <summary>Triangles of a mesh already mapped to target pixels; three indices per triangle.</summary>
    void DrawTriangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> triangles, Rgba32 tint);

    /// <summary>
    /// One line of text; <paramref name="origin"/> is its upper-left corner, <paramref name="rotation"/>
    /// in degrees counter-clockwise about it. The glyphs of <paramref name="pixelSize"/> are drawn
    /// <paramref name="scale"/> times as big, as a text growing or shrinking for a moment is, so that
    /// no other size is rasterised for it.
    /// </summary>
    void DrawText(ReadOnlySpan<char> text, FontStyle style, int pixelSize, Vector2 origin, float rotation, Rgba32 color, float scale = 1f);

    /// <summary>Width and height of one line of text at a whole pixel size.</summary>
    Vector2 MeasureText(ReadOnlySpan<char> text, FontStyle style, int pixelSize);

    /// <summary>Limits drawing to the intersection of <paramref name="rect"/> and the clip already pushed.</summary>
    void PushClip(Rect rect);
    void PopClip();

    /// <summary>Sends the following draws into <paramref name="target"/> until <see cref="EndTarget"/>.</summary>
    void BeginTarget(RenderTexture target);
    void EndTarget();

    /// <summary>
    /// Uploads <paramref name="image"/> now if it changed since its last upload, rather than at its
    /// next draw; a draw-only image lets its pixels go.
    /// </summary>
    void Upload(Texture2D image);

    /// <summary>Frees the GPU copies of textures that were destroyed or that nothing holds any more.</summary>
    void ReleaseUnused();
}
