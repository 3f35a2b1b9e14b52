using System.Text;
using Raylib_cs;

namespace Platform.Backends.Raylib;

/// <summary>
/// A font rasterised at one pixel size into one texture, with its glyph table copied out so that
/// measuring and drawing walk the text's characters without marshalling a string. A face's
/// atlases take their advances from its <see cref="FontMetrics"/>, which measures text.
/// </summary>
internal sealed class GlyphAtlas
{
    // Codepoints below this are looked up in an array; the few above in a dictionary.
    private const int DIRECT_RANGE = 0x500;
    private const int FALLBACK_CODEPOINT = '?';
    private readonly Glyph[] glyphs;
    private readonly int[] direct = new int[DIRECT_RANGE];
    private readonly Dictionary<int, int> others = [];
    private readonly int fallback = -1;

    public unsafe GlyphAtlas(Font font, bool owned, FontMetrics? metrics = null)
    {
        Font = font;
        Owned = owned;
        PixelSize = font.BaseSize;
        TextureId = font.Texture.Id;
        TextureWidth = Math.Max(1, font.Texture.Width);
        TextureHeight = Math.Max(1, font.Texture.Height);
        glyphs = new Glyph[font.GlyphCount];
        float padding = font.GlyphPadding;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            // An advance of 0 means the glyph's own width, as Raylib draws it.
            var advance = metrics?.Advance(info.Value, font.BaseSize) ?? (info.AdvanceX != 0 ? info.AdvanceX : rec.Width);
            // The built-in font's glyphs are as wide as they advance; a pixel apart they read as words.
            if (!owned)
                advance += 1;
            glyphs[i] = new Glyph(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding,
                info.OffsetX - padding, info.OffsetY - padding, advance);
            if (info.Value is >= 0 and < DIRECT_RANGE)
                direct[info.Value] = i + 1;
            else
                others.TryAdd(info.Value, i);
            if (info.Value == FALLBACK_CODEPOINT)
                fallback = i;
        }
    }

    public Font Font { get; }

    /// <summary>False for Raylib's built-in font, which Raylib frees itself.</summary>
    public bool Owned { get; }

    /// <summary>The size it was rasterised at; drawing at another size scales it.</summary>
    public int PixelSize { get; }

    public uint TextureId { get; }
    public float TextureWidth { get; }
    public float TextureHeight { get; }

    /// <summary>The last frame it was used in, for dropping the atlases least recently used.</summary>
    public long LastUsed { get; set; }

    /// <summary>The glyph of a codepoint: '?' for one the atlas lacks; false for control characters.</summary>
    public bool TryGet(int codepoint, out Glyph glyph)
    {
        var index = codepoint < DIRECT_RANGE ? direct[codepoint] - 1 : others.GetValueOrDefault(codepoint, -1);
        if (codepoint < 0x20 || index < 0 && fallback < 0)
        {
            glyph = default;
            return false;
        }
        glyph = glyphs[index >= 0 ? index : fallback];
        return true;
    }

    /// <summary>Width of one line in atlas pixels.</summary>
    public float Measure(ReadOnlySpan<char> text)
    {
        var width = 0f;
        var rest = text;
        while (!rest.IsEmpty)
        {
            Rune.DecodeFromUtf16(rest, out var rune, out var used);
            rest = rest[used..];
            if (TryGet(rune.Value, out var glyph))
                width += glyph.Advance;
        }
        return width;
    }
}
