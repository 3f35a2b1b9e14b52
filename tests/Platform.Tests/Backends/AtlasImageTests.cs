/*
 * Compares the atlas that AtlasImage makes on a worker thread with the font Raylib loads from the
 * same bytes, size and codepoints. Same does the comparison glyph by glyph and then frees both, so
 * a caller must not use either afterwards. The other tests cover a file that is no font and the
 * choice of a substitute size.
 */
using Platform.Backends.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Tests.Backends;

public sealed class AtlasImageTests
{
    private static readonly int[] Codepoints = FontCache.Codepoints();

    // Made on a worker, the atlas is the one Raylib's own load makes: the same rectangles, offsets,
    // advances and glyph pixels, so text drawn from it looks the same.
    [Theory]
    [InlineData("OpenSans-Bold.ttf", 27)]
    [InlineData("OpenSans-Regular.ttf", 52)]
    public async Task TheWorkersAtlasIsRaylibsOwnLoad(string name, int size)
    {
        var file = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fonts", name));
        var made = await Task.Run(() => AtlasImage.Rasterise(file, size, Codepoints));
        Assert.True(made.IsValid);
        Same(RL.LoadFontFromMemory(".ttf", file, size, Codepoints, Codepoints.Length), made);
    }

    private static unsafe void Same(Font expected, AtlasImage made)
    {
        var font = made.Font;
        Assert.Equal((expected.BaseSize, expected.GlyphCount, expected.GlyphPadding), (font.BaseSize, font.GlyphCount, font.GlyphPadding));
        for (var i = 0; i < font.GlyphCount; i++)
        {
            GlyphInfo a = expected.Glyphs[i], b = font.Glyphs[i];
            Assert.Equal((a.Value, a.OffsetX, a.OffsetY, a.AdvanceX), (b.Value, b.OffsetX, b.OffsetY, b.AdvanceX));
            Assert.Equal(expected.Recs[i], font.Recs[i]);
            // The pixels are compared at two bytes each, so a 10 by 12 glyph covers 240 bytes. The
            // length comes from the expected image and serves for both, which is why the
            // rectangles are compared first.
            var bytes = a.Image.Width * a.Image.Height * 2;
            Assert.True(new ReadOnlySpan<byte>(a.Image.Data, bytes).SequenceEqual(new ReadOnlySpan<byte>(b.Image.Data, bytes)), $"U+{a.Value:X4}");
        }
        RL.UnloadFont(expected);
        made.Free();
    }

    [Fact]
    public void ADamagedFaceGivesNoAtlas()
    {
        var made = AtlasImage.Rasterise(new byte[64], 20, Codepoints);
        Assert.False(made.IsValid);
        // Free is called on an invalid atlas too, so it has to accept one.
        made.Free();
    }

    /// <summary>
    /// With 30 wanted, 33 wins over 20 and 52 as it is only 3 away. 28 and 32 are equally near, and
    /// the larger one is taken whichever comes first; with no sizes the answer is null.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 30, null)]
    [InlineData(new[] { 40 }, 30, 40)]
    [InlineData(new[] { 20, 52, 33 }, 30, 33)]
    [InlineData(new[] { 28, 32 }, 30, 32)]
    [InlineData(new[] { 32, 28 }, 30, 32)]
    public void TheNearestSizeStandsIn(int[] sizes, int wanted, int? expected) =>
        Assert.Equal(expected, FontCache.NearestSize(sizes, wanted));
}
