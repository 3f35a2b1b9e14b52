using System.Runtime.InteropServices;
using Platform.Backends.Raylib;
using Raylib_cs;

namespace Platform.Tests.Backends;

public sealed unsafe class GlyphAtlasTests : IDisposable
{
    private const int PADDING = 2;
    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private readonly GlyphAtlas atlas;

    // A hand-made table: 'A' (advance 10), '?' (advance 7), 'Ж' (advance 0: its width counts), a
    // glyph the file lacked (empty, advance 0) and one beyond the direct range.
    public GlyphAtlasTests()
    {
        (int Value, int Advance, Rectangle Rec, int OffsetY)[] table =
        [
            ('A', 10, new Rectangle(4, 4, 8, 12), 3),
            ('?', 7, new Rectangle(20, 4, 6, 12), 3),
            ('Ж', 0, new Rectangle(30, 4, 11, 12), 3),
            (0x20BD, 0, new Rectangle(0, 0, 0, 0), 0),
            (0x2116, 14, new Rectangle(50, 4, 12, 12), 3),
        ];
        glyphs = (GlyphInfo*)NativeMemory.AllocZeroed((nuint)(table.Length * sizeof(GlyphInfo)));
        recs = (Rectangle*)NativeMemory.AllocZeroed((nuint)(table.Length * sizeof(Rectangle)));
        for (var i = 0; i < table.Length; i++)
        {
            glyphs[i] = new GlyphInfo { Value = table[i].Value, AdvanceX = table[i].Advance, OffsetX = 1, OffsetY = table[i].OffsetY };
            recs[i] = table[i].Rec;
        }
        var font = new Font { BaseSize = 16, GlyphCount = table.Length, GlyphPadding = PADDING, Glyphs = glyphs, Recs = recs };
        atlas = new GlyphAtlas(font, owned: true);
    }

    [Fact]
    public void GlyphRectanglesIncludeThePaddingOnEverySide()
    {
        Assert.True(atlas.TryGet('A', out var glyph));
        Assert.Equal(new Glyph(4 - PADDING, 4 - PADDING, 8 + 2 * PADDING, 12 + 2 * PADDING, 1 - PADDING, 3 - PADDING, 10), glyph);
    }

    [Theory]
    [InlineData("A", 10f)]
    [InlineData("Ж", 11f)] // no advance: the glyph's own width
    [InlineData("b", 7f)] // not in the table: drawn as '?'
    [InlineData("\u20BD", 0f)] // listed but missing from the file: nothing
    [InlineData("№A", 24f)] // beyond the direct lookup
    [InlineData("A\nA", 20f)] // control characters take no room
    [InlineData("\U0001F600", 7f)] // a surrogate pair is one character
    [InlineData("", 0f)]
    public void MeasureAddsTheAdvances(string text, float width) => Assert.Equal(width, atlas.Measure(text));

    [Fact]
    public void WithoutAQuestionMarkUnknownCharactersAreSkipped()
    {
        var bare = new GlyphAtlas(new Font { BaseSize = 16, GlyphCount = 1, GlyphPadding = PADDING, Glyphs = glyphs, Recs = recs }, owned: true);
        Assert.False(bare.TryGet('b', out _));
        Assert.Equal(10f, bare.Measure("Ab"));
    }

    public void Dispose()
    {
        NativeMemory.Free(glyphs);
        NativeMemory.Free(recs);
    }
}
