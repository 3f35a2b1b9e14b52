using System.Numerics;
using Platform.Graphics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// Draws through Raylib's batch, turning the engine's y-up pixels into Raylib's y-down ones. Every
/// draw is a textured quad or triangle list; Raylib merges consecutive draws with one texture.
/// </summary>
internal sealed class RaylibRenderer : IRenderer, IDisposable
{
    // Colour: source over destination. Alpha: coverage adds up, so a target drawn over stays opaque.
    private const int GL_ONE = 1;
    private const int GL_SRC_ALPHA = 0x0302;
    private const int GL_ONE_MINUS_SRC_ALPHA = 0x0303;
    private const int GL_FUNC_ADD = 0x8006;

    private readonly TextureCache textures = new();
    private readonly FontCache fonts;
    private readonly ClipStack clips = new();
    private readonly List<(RenderTexture Target, GpuTexture? Copy)> targets = [];
    private bool premultipliedBlend;
    private float pixelRatio = 1f;

    public RaylibRenderer(string fontFolder) => fonts = new FontCache(fontFolder);

    public int Width => targets.Count > 0 ? targets[^1].Target.Width : RL.GetScreenWidth();
    public int Height => targets.Count > 0 ? targets[^1].Target.Height : RL.GetScreenHeight();

    internal TextureCache Textures => textures;

    /// <summary>Textures uploaded since the frame began, glyph atlases that arrived from their worker included.</summary>
    public int UploadsThisFrame => textures.UploadsThisFrame + fonts.ArrivedThisFrame;

    /// <summary>GPU copies held now, and glyph atlases.</summary>
    public int TextureCount => textures.Count;
    public int AtlasCount => fonts.Count;

    /// <summary>Render textures drawn into since the frame began.</summary>
    public int TargetsThisFrame { get; private set; }

    /// <summary>Glyph atlases rasterised since the start.</summary>
    public int AtlasesRasterised => fonts.Rasterised;

    /// <summary>Call after Raylib's BeginDrawing: sets the drawing state and sweeps freed textures now and then.</summary>
    public void BeginFrame()
    {
        textures.BeginFrame();
        fonts.BeginFrame(textures.Frame);
        var screenWidth = RL.GetScreenWidth();
        pixelRatio = screenWidth > 0 ? Math.Max(1f, RL.GetRenderWidth() / (float)screenWidth) : 1f;
        clips.Reset();
        targets.Clear();
        TargetsThisFrame = 0;
        // Mirrored sprites and meshes turn their triangles over; none may be culled.
        Rlgl.DisableBackfaceCulling();
        SetBlend(premultiplied: false, force: true);
    }

    public void Clear(Rgba32 color)
    {
        if (!IntoMissingTarget)
            RL.ClearBackground(ToRaylib(color));
    }

    // A target the driver refused takes its draws and shows nothing, rather than letting them reach the screen.
    private bool IntoMissingTarget => targets.Count > 0 && targets[^1].Copy == null;

    public void FillRectangle(Rect rect, Rgba32 color) => DrawQuad(null, Quad.FromRect(rect, default), color);

    public void DrawQuad(Texture? texture, in Quad quad, Rgba32 tint)
    {
        if (!Bind(texture, ref tint))
            return;
        // A software rasteriser shades and blends every pixel of a quad but fills a clear by whole
        // tiles: an opaque colour over the whole window (a screen's backdrop) is drawn as a clear.
        // What was batched before it goes out first, so the order of the draws stays.
        if (texture == null && tint.A == 255 && targets.Count == 0 && clips.Current == null && CoversWindow(quad))
        {
            Rlgl.DrawRenderBatchActive();
            RL.ClearBackground(ToRaylib(tint));
            return;
        }
        var height = Height;
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        BatchVertex.Add(quad.P0, quad.Uv0, height);
        BatchVertex.Add(quad.P1, quad.Uv1, height);
        BatchVertex.Add(quad.P2, quad.Uv2, height);
        BatchVertex.Add(quad.P3, quad.Uv3, height);
        Rlgl.End();
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> triangles, Rgba32 tint)
    {
        if (triangles.Length < 3 || !Bind(texture, ref tint))
            return;
        var height = Height;
        // As quads with the last corner repeated: Raylib's batch keeps a texture only across draws
        // of one mode, and its own textured shapes are all quads.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            // A triangle naming a vertex that is not there is skipped, not read past the end.
            if ((uint)a >= (uint)positions.Length || (uint)b >= (uint)positions.Length || (uint)c >= (uint)positions.Length)
                continue;
            BatchVertex.Add(positions[a], UvAt(uvs, a), height);
            BatchVertex.Add(positions[b], UvAt(uvs, b), height);
            BatchVertex.Add(positions[c], UvAt(uvs, c), height);
            BatchVertex.Add(positions[c], UvAt(uvs, c), height);
        }
        Rlgl.End();
    }

    public void DrawText(ReadOnlySpan<char> text, FontStyle style, int pixelSize, Vector2 origin, float rotation, Rgba32 color, float scale = 1f)
    {
        if (text.IsEmpty || pixelSize <= 0 || scale <= 0 || color.A == 0 || IntoMissingTarget)
            return;
        var density = Density;
        // The atlas rasterised at the size the glyphs cover in framebuffer pixels, so that text stays
        // crisp on a high-density screen; its scale maps its pixels back to engine pixels.
        var atlas = fonts.Get(style, Math.Max(1, (int)MathF.Round(pixelSize * density)), textures.Frame, out var atlasScale);
        SetBlend(premultiplied: false);
        Rlgl.SetTexture(atlas.TextureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        TextQuads.Emit(atlas, text, atlasScale / density * scale, origin, rotation, density, Height);
        Rlgl.End();
    }

    public Vector2 MeasureText(ReadOnlySpan<char> text, FontStyle style, int pixelSize)
    {
        if (text.IsEmpty || pixelSize <= 0)
            return Vector2.Zero;
        var density = Density;
        var size = Math.Max(1, (int)MathF.Round(pixelSize * density));
        return new Vector2(fonts.Measure(text, style, size, textures.Frame) / density, pixelSize);
    }

    // Framebuffer pixels per engine pixel: above 1 on a high-density screen, 1 inside a target.
    private float Density => targets.Count > 0 ? 1f : pixelRatio;

    public void PushClip(Rect rect) => clips.Push(rect, Height);

    public void PopClip() => clips.Pop(Height);

    public void BeginTarget(RenderTexture target)
    {
        var copy = textures.Target(target);
        TargetsThisFrame++;
        clips.EnterTarget();
        targets.Add((target, copy));
        if (copy == null)
            return;
        copy.Bound = true;
        RL.BeginTextureMode(copy.AsRenderTexture());
    }

    public void EndTarget()
    {
        if (targets.Count == 0)
            return;
        var (_, copy) = targets[^1];
        targets.RemoveAt(targets.Count - 1);
        if (copy != null)
        {
            copy.Bound = false;
            RL.EndTextureMode();
        }
        // Back into the target this one was begun in, if any.
        if (targets.Count > 0 && targets[^1].Copy is { } outer)
            RL.BeginTextureMode(outer.AsRenderTexture());
        clips.LeaveTarget(Height);
    }

    /// <summary>Waits for the glyph atlases still being rasterised, so that the next frame draws every size from its own.</summary>
    internal void FinishAtlases() => fonts.Finish(textures.Frame);

    /// <summary>Frees the glyph atlases not drawn with in the last <paramref name="frames"/> frames.</summary>
    internal void DropAtlasesUnusedFor(int frames) => fonts.DropUnusedSince(textures.Frame - frames);

    public void Upload(Platform.Graphics.Texture2D image) => textures.Upload(image);

    public void ReleaseUnused()
    {
        textures.ReleaseUnused();
        // Freeing a framebuffer unbinds the one bound; a target still being drawn into is bound again.
        if (targets.Count > 0 && targets[^1].Copy is { } current)
            Rlgl.EnableFramebuffer(current.Framebuffer);
    }

    /// <summary>
    /// Reads one pixel of a target (y up), after drawing everything pending into it; the read waits
    /// for the GPU to finish, which is what makes a capture's time measurable.
    /// </summary>
    public unsafe Rgba32 ReadPixel(RenderTexture target, int x, int y)
    {
        var copy = textures.Target(target);
        if (copy == null || x < 0 || y < 0 || x >= target.Width || y >= target.Height)
            return Rgba32.Transparent;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(copy.Framebuffer);
        // Raylib reads a block from the lower-left corner; read up to the pixel and keep its last one.
        var width = x + 1;
        var height = y + 1;
        var pixels = Rlgl.ReadScreenPixels(width, height);
        // The block comes back top row first: the pixel is the last of the first row.
        var pixel = ((Rgba32*)pixels)[width - 1];
        RL.MemFree(pixels);
        if (targets.Count > 0 && targets[^1].Copy is { } current)
            Rlgl.EnableFramebuffer(current.Framebuffer);
        else
            Rlgl.DisableFramebuffer();
        return pixel;
    }

    // Picks the texture for the next draw; false when there is nothing to draw with.
    private bool Bind(Texture? texture, ref Rgba32 tint)
    {
        if (tint.A == 0 || IntoMissingTarget)
            return false;
        if (texture == null)
        {
            SetBlend(premultiplied: false);
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
            return true;
        }
        if (targets.Count > 0 && targets[^1].Target == texture)
            return false;
        var id = textures.Resolve(texture, out var premultiplied);
        if (id == 0)
            return false;
        SetBlend(premultiplied);
        if (premultiplied)
            tint = Premultiply(tint);
        Rlgl.SetTexture(id);
        return true;
    }

    private void SetBlend(bool premultiplied, bool force = false)
    {
        if (premultiplied == premultipliedBlend && !force)
            return;
        premultipliedBlend = premultiplied;
        Rlgl.SetBlendFactorsSeparate(premultiplied ? GL_ONE : GL_SRC_ALPHA, GL_ONE_MINUS_SRC_ALPHA, GL_ONE, GL_ONE_MINUS_SRC_ALPHA, GL_FUNC_ADD, GL_FUNC_ADD);
        RL.BeginBlendMode(BlendMode.CustomSeparate);
    }

    private static Rgba32 Premultiply(Rgba32 c) =>
        new((byte)((c.R * c.A + 127) / 255), (byte)((c.G * c.A + 127) / 255), (byte)((c.B * c.A + 127) / 255), c.A);

    // An axis-aligned rectangle, corners in the order of Quad.FromRect, over the whole window.
    private bool CoversWindow(in Quad q) =>
        q.P0.X == q.P1.X && q.P2.X == q.P3.X && q.P0.Y == q.P3.Y && q.P1.Y == q.P2.Y
        && Math.Min(q.P0.X, q.P2.X) <= 0 && Math.Max(q.P0.X, q.P2.X) >= Width
        && Math.Min(q.P0.Y, q.P1.Y) <= 0 && Math.Max(q.P0.Y, q.P1.Y) >= Height;

    private static Vector2 UvAt(ReadOnlySpan<Vector2> uvs, int index) => index < uvs.Length ? uvs[index] : Vector2.Zero;

    private static Color ToRaylib(Rgba32 c) => new(c.R, c.G, c.B, c.A);

    public void Dispose()
    {
        textures.Dispose();
        fonts.Dispose();
    }
}
