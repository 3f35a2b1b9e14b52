using System.Numerics;
using System.Text;

namespace Platform.Backends.Raylib;

/// <summary>Lays one line of text out of an atlas's glyph table as quads, straight from its characters.</summary>
internal static class TextQuads
{
    /// <summary>
    /// Adds a quad per visible glyph to the batch begun by the caller; <paramref name="origin"/> is
    /// the line's upper-left corner and <paramref name="rotation"/> turns it anticlockwise about it;
    /// <paramref name="density"/> is framebuffer pixels per engine pixel.
    /// </summary>
    public static void Emit(GlyphAtlas atlas, ReadOnlySpan<char> text, float scale, Vector2 origin, float rotation, float density, int targetHeight)
    {
        var radians = rotation * (MathF.PI / 180f);
        // Along the line and down the line, in y-up pixels.
        var along = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var down = new Vector2(along.Y, -along.X);
        // Unrotated text on whole framebuffer pixels keeps the glyphs as sharp as the atlas drew them.
        if (rotation == 0f)
            origin = new Vector2(MathF.Round(origin.X * density), MathF.Round(origin.Y * density)) / density;
        var texelU = 1f / atlas.TextureWidth;
        var texelV = 1f / atlas.TextureHeight;
        var pen = 0f;
        var rest = text;
        while (!rest.IsEmpty)
        {
            Rune.DecodeFromUtf16(rest, out var rune, out var used);
            rest = rest[used..];
            if (!atlas.TryGet(rune.Value, out var glyph))
                continue;
            if (!glyph.IsEmpty && !Rune.IsWhiteSpace(rune))
            {
                var left = pen + glyph.OffsetX * scale;
                var top = glyph.OffsetY * scale;
                var right = left + glyph.Width * scale;
                var bottom = top + glyph.Height * scale;
                float u0 = glyph.X * texelU, v0 = glyph.Y * texelV;
                float u1 = (glyph.X + glyph.Width) * texelU, v1 = (glyph.Y + glyph.Height) * texelV;
                // The atlas is an image with its top row first: v grows down the glyph.
                BatchVertex.Add(origin + along * left + down * bottom, new Vector2(u0, v1), targetHeight);
                BatchVertex.Add(origin + along * left + down * top, new Vector2(u0, v0), targetHeight);
                BatchVertex.Add(origin + along * right + down * top, new Vector2(u1, v0), targetHeight);
                BatchVertex.Add(origin + along * right + down * bottom, new Vector2(u1, v1), targetHeight);
            }
            pen += glyph.Advance * scale;
        }
    }
}
