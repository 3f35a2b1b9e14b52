/*
 * Draws rectangles and text with Raylib, flipping y against the current window height at each
 * call. The constructor loads both font weights, which needs an open window, so the host creates
 * this after opening one. Drawing and measuring pick between the same two fonts, and disposal must
 * come before the window closes.
 */
using System.Numerics;
using Platform.Graphics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>Draws through Raylib, turning the engine's y-up pixels into Raylib's y-down ones.</summary>
internal sealed class RaylibRenderer : IRenderer, IDisposable
{
    private const int FONT_ATLAS_SIZE = 64;
    private const float SPACING = 0f;
    private readonly Font regular;
    private readonly Font bold;
    /// <summary>
    /// Only fonts read from files are listed, so the built-in fallback, which Raylib owns, is never
    /// unloaded here.
    /// </summary>
    private readonly List<Font> loaded = [];

    public RaylibRenderer(string fontFolder)
    {
        var codepoints = Codepoints();
        regular = LoadFont(Path.Combine(fontFolder, "OpenSans-Regular.ttf"), codepoints);
        bold = LoadFont(Path.Combine(fontFolder, "OpenSans-Bold.ttf"), codepoints);
    }

    public int Width => RL.GetScreenWidth();
    public int Height => RL.GetScreenHeight();

    public void Clear(Rgba32 color) => RL.ClearBackground(ToRaylib(color));

    /// <summary>
    /// Raylib wants the top edge: in a window 100 high, a rectangle at y 10 with height 20 has YMax
    /// 30 and is drawn from 70.
    /// </summary>
    public void FillRectangle(Rect rect, Rgba32 color) =>
        RL.DrawRectangleRec(new Rectangle(rect.X, Height - rect.YMax, rect.Width, rect.Height), ToRaylib(color));

    public void DrawQuad(Texture? texture, in Quad quad, Rgba32 tint)
    {
        // Taking the minimum and maximum over all four points lets the corners come in any order.
        var min = Vector2.Min(Vector2.Min(quad.P0, quad.P1), Vector2.Min(quad.P2, quad.P3));
        var max = Vector2.Max(Vector2.Max(quad.P0, quad.P1), Vector2.Max(quad.P2, quad.P3));
        FillRectangle(new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y), tint);
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> triangles, Rgba32 tint)
    {
    }

    public void DrawText(ReadOnlySpan<char> text, FontStyle style, int pixelSize, Vector2 origin, float rotation, Rgba32 color)
    {
        var font = style == FontStyle.Bold ? bold : regular;
        // Flipping y reverses the direction of turning, so the angle is negated. The zero pivot
        // makes the text turn about its top left corner, placed at the origin.
        RL.DrawTextPro(font, text.ToString(), new Vector2(origin.X, Height - origin.Y), Vector2.Zero, -rotation, pixelSize, SPACING, ToRaylib(color));
    }

    /// <summary>
    /// Uses the font choice and spacing of DrawText, so measured sizes match what is drawn.
    /// </summary>
    public Vector2 MeasureText(ReadOnlySpan<char> text, FontStyle style, int pixelSize) =>
        RL.MeasureTextEx(style == FontStyle.Bold ? bold : regular, text.ToString(), pixelSize, SPACING);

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

    public void ReleaseUnused()
    {
    }

    private Font LoadFont(string path, int[] codepoints)
    {
        if (!File.Exists(path))
        {
            Services.Debug.LogError($"Font not found: {path}; using the built-in font");
            return RL.GetFontDefault();
        }
        var font = RL.LoadFontEx(path, FONT_ATLAS_SIZE, codepoints, codepoints.Length);
        // Glyphs are rasterised once at the atlas size and scaled to each requested size; bilinear
        // filtering smooths that scaling.
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        loaded.Add(font);
        return font;
    }

    /// <summary>Printable ASCII, Latin-1 letters and punctuation, Cyrillic, and a few typographic marks.</summary>
    private static int[] Codepoints()
    {
        // Range takes a start and a count, so the ends are exclusive: 0x7F - 0x20 gives 95
        // characters, up to 0x7E. The total is 95 + 96 + 96 + 9 = 296.
        var list = new List<int>();
        list.AddRange(Enumerable.Range(0x20, 0x7F - 0x20));
        list.AddRange(Enumerable.Range(0xA0, 0x100 - 0xA0));
        list.AddRange(Enumerable.Range(0x400, 0x460 - 0x400));
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2026, 0x2116]);
        return [.. list];
    }

    private static Color ToRaylib(Rgba32 c) => new(c.R, c.G, c.B, c.A);

    public void Dispose()
    {
        foreach (var font in loaded)
            RL.UnloadFont(font);
        // Emptying the list keeps a second call from unloading the same fonts again.
        loaded.Clear();
    }
}
