using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Graphics;
using Platform.Services;

namespace Platform.Backends.Headless;

/// <summary>
/// Draws nothing; counts what a frame drew and remembers its texts, so tests can read what the
/// screen says and how much was drawn. A draw-only image lets its pixels go at its first draw or
/// upload, as a window's upload takes them.
/// </summary>
public sealed class HeadlessRenderer(IDisplay display) : IRenderer
{
    private readonly List<string> texts = [];
    private ConditionalWeakTable<Texture2D, Rgba32[]>? uploads;
    private readonly Stack<RenderTexture> targets = new();
    private readonly Stack<Rect> clips = new();

    public int Width => targets.TryPeek(out var target) ? target.Width : display.Width;
    public int Height => targets.TryPeek(out var target) ? target.Height : display.Height;

    /// <summary>Texts drawn since the last clear of the window.</summary>
    public IReadOnlyList<string> Texts => texts;

    /// <summary>Quads and meshes drawn since the last clear of the window.</summary>
    public int DrawCount { get; private set; }

    /// <summary>The clip in force, or null when nothing is clipped.</summary>
    public Rect? Clip => clips.TryPeek(out var clip) ? clip : null;

    public void Clear(Rgba32 color)
    {
        if (targets.Count > 0)
            return;
        texts.Clear();
        DrawCount = 0;
    }

    public void FillRectangle(Rect rect, Rgba32 color) => DrawCount++;

    public void DrawQuad(Texture? texture, in Quad quad, Rgba32 tint) => Draw(texture);

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> triangles, Rgba32 tint) => Draw(texture);

    /// <summary>
    /// When set, the pixels a draw-only image lets go are copied, as a window's driver keeps them,
    /// so that tests can read what such an image shows through <see cref="UploadedPixels"/>.
    /// </summary>
    public bool KeepsUploads
    {
        get => uploads != null;
        set => uploads = value ? uploads ?? [] : null;
    }

    /// <summary>What a draw-only image showed when it let its pixels go; empty unless <see cref="KeepsUploads"/> was set then.</summary>
    public ReadOnlySpan<Rgba32> UploadedPixels(Texture2D image) =>
        uploads != null && uploads.TryGetValue(image, out var pixels) ? pixels : [];

    private void Draw(Texture? texture)
    {
        DrawCount++;
        if (texture is Texture2D image)
            Upload(image);
    }

    public void Upload(Texture2D image)
    {
        if (uploads != null && image.IsDrawOnly && !image.UploadPixels.IsEmpty)
            uploads.AddOrUpdate(image, image.UploadPixels.ToArray());
        image.Uploaded();
    }

    public void DrawText(ReadOnlySpan<char> text, FontStyle style, int pixelSize, Vector2 origin, float rotation, Rgba32 color, float scale = 1f) => texts.Add(text.ToString());

    /// <summary>A rough measure (half the size per character) that keeps layouts testable.</summary>
    public Vector2 MeasureText(ReadOnlySpan<char> text, FontStyle style, int pixelSize) =>
        text.IsEmpty ? Vector2.Zero : new Vector2(text.Length * pixelSize * 0.5f, pixelSize);

    public void PushClip(Rect rect)
    {
        if (clips.TryPeek(out var outer))
        {
            var x = Math.Max(rect.X, outer.X);
            var y = Math.Max(rect.Y, outer.Y);
            rect = new Rect(x, y, Math.Max(0, Math.Min(rect.XMax, outer.XMax) - x), Math.Max(0, Math.Min(rect.YMax, outer.YMax) - y));
        }
        clips.Push(rect);
    }

    public void PopClip() => clips.TryPop(out _);

    public void BeginTarget(RenderTexture target)
    {
        targets.Push(target);
    }

    public void EndTarget() => targets.TryPop(out _);

    public void ReleaseUnused()
    {
    }
}
