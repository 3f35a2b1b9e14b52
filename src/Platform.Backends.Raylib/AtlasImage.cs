using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// A face's glyphs rasterised at one size and packed into an atlas image, on the CPU only, so that
/// a worker can make it; the main thread turns it into a font with <see cref="ToFont"/>. The
/// result is what Raylib's own font load from memory makes, pixel for pixel.
/// </summary>
internal readonly unsafe struct AtlasImage
{
    // Raylib's padding around each glyph of a TTF atlas.
    private const int PADDING = 4;

    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private readonly Image atlas;
    private readonly int count;
    private readonly int size;

    private AtlasImage(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count, int size)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
        this.count = count;
        this.size = size;
    }

    /// <summary>False when the face could not be rasterised.</summary>
    public bool IsValid => glyphs != null;

    /// <summary>Rasterises <paramref name="codepoints"/> of the face in <paramref name="file"/> at <paramref name="size"/> pixels; safe on any thread.</summary>
    public static AtlasImage Rasterise(byte[] file, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            glyphs = RL.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null)
            return default;
        Rectangle* recs = null;
        var atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, PADDING, 0);
        // Each glyph keeps its own part of the atlas, as Raylib's load leaves it.
        for (var i = 0; i < codepoints.Length; i++)
        {
            RL.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = RL.ImageFromImage(atlas, recs[i]);
        }
        return new AtlasImage(glyphs, recs, atlas, codepoints.Length, size);
    }

    /// <summary>The glyph table without a texture yet.</summary>
    public Font Font => new() { BaseSize = size, GlyphCount = count, GlyphPadding = PADDING, Glyphs = glyphs, Recs = recs };

    /// <summary>The font with its atlas uploaded; main thread only. The image is freed, the font owns the rest.</summary>
    public Font ToFont()
    {
        var font = Font;
        font.Texture = RL.LoadTextureFromImage(atlas);
        RL.UnloadImage(atlas);
        return font;
    }

    /// <summary>Frees an image never made into a font.</summary>
    public void Free()
    {
        if (!IsValid)
            return;
        RL.UnloadImage(atlas);
        RL.UnloadFontData(glyphs, count);
        RL.MemFree(recs);
    }
}
