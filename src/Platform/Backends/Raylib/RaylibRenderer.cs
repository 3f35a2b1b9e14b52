using System.Numerics;
using Platform.Graphics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>Draws through Raylib, turning the engine's y-up pixels into Raylib's y-down ones.</summary>
internal sealed class RaylibRenderer : IRenderer, IDisposable
{
    // Glyphs are rasterised once at this size and scaled; large enough to stay crisp on big titles.
    private const int FONT_ATLAS_SIZE = 64;
    private const float SPACING = 0f;
    private readonly Font regular;
    private readonly Font bold;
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

    public void FillRectangle(Rect rect, Rgba32 color) =>
        RL.DrawRectangleRec(new Rectangle(rect.X, Height - rect.YMax, rect.Width, rect.Height), ToRaylib(color));

    public void DrawText(string text, Vector2 position, float size, Rgba32 color, bool bold = false)
    {
        var font = bold ? this.bold : regular;
        var extent = RL.MeasureTextEx(font, text, size, SPACING);
        RL.DrawTextEx(font, text, new Vector2(position.X, Height - position.Y - extent.Y), size, SPACING, ToRaylib(color));
    }

    public Vector2 MeasureText(string text, float size, bool bold = false) =>
        RL.MeasureTextEx(bold ? this.bold : regular, text, size, SPACING);

    private Font LoadFont(string path, int[] codepoints)
    {
        if (!File.Exists(path))
        {
            Services.Debug.LogError($"Font not found: {path}; using the built-in font");
            return RL.GetFontDefault();
        }
        var font = RL.LoadFontEx(path, FONT_ATLAS_SIZE, codepoints, codepoints.Length);
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        loaded.Add(font);
        return font;
    }

    /// <summary>Printable ASCII, Latin-1 letters and punctuation, Cyrillic, and a few typographic marks.</summary>
    private static int[] Codepoints()
    {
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
        loaded.Clear();
    }
}
