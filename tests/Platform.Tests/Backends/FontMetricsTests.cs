/*
 * Holds the advances computed by FontMetrics against those of Raylib's rasteriser, for two faces
 * and several sizes. It also checks that text is measured as the sum of its advances and that
 * unusable font data gives null.
 */
using Platform.Backends.Raylib;
using RL = Raylib_cs.Raylib;

namespace Platform.Tests.Backends;

public sealed class FontMetricsTests
{
    private static readonly int[] Codepoints = FontCache.Codepoints();

    private static byte[] Face(string name) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fonts", name));

    [Theory]
    [InlineData("OpenSans-Regular.ttf")]
    [InlineData("OpenSans-Bold.ttf")]
    public unsafe void EveryAdvanceIsTheRasterisersAtEverySize(string name)
    {
        var file = Face(name);
        // Read once, outside the loop, since the same metrics must serve sizes from 7 to 160.
        var metrics = FontMetrics.Read(file, Codepoints);
        Assert.NotNull(metrics);
        foreach (var size in new[] { 7, 16, 23, 41, 97, 160 })
        {
            // Raylib takes raw pointers, so both arrays are pinned to keep the garbage collector
            // from moving them during the call.
            fixed (byte* data = file)
            fixed (int* codepoints = Codepoints)
            {
                var glyphs = RL.LoadFontData(data, file.Length, size, codepoints, Codepoints.Length, Raylib_cs.FontType.Default);
                for (var i = 0; i < Codepoints.Length; i++)
                {
                    // A codepoint the face lacks gets no advance from the rasteriser; its '?' stands in.
                    if (glyphs[i].AdvanceX != 0)
                        Assert.True(glyphs[i].AdvanceX == metrics.Advance(glyphs[i].Value, size), $"U+{glyphs[i].Value:X4} at {size} px");
                }
                RL.UnloadFontData(glyphs, Codepoints.Length);
            }
        }
        // The line break adds nothing, and the emoji, two UTF-16 units long, counts as a single
        // '?', which leaves two 'A' and one '?'.
        Assert.Equal(metrics.Advance('A', 30) * 2 + metrics.Advance('?', 30), metrics.Measure("A\n\U0001F600A", 30));
    }

    [Fact]
    public void ADamagedFaceHasNoMetrics()
    {
        var file = Face("OpenSans-Regular.ttf");
        // A real face cut after 200 bytes, a block of zeros and an empty array must all end in
        // null, not in an exception.
        Assert.Null(FontMetrics.Read(file[..200], Codepoints));
        Assert.Null(FontMetrics.Read(new byte[64], Codepoints));
        Assert.Null(FontMetrics.Read([], Codepoints));
    }
}
