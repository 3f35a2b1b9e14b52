/*
 * Checks bilinear resizing on images small enough to work out by hand, and on flat ones at large
 * sizes. Row and Reds turn a list of red values into a texture one pixel high and back.
 */
using Platform.Graphics;

namespace Platform.Tests.Graphics;

public class ImageResizeTests
{
    private static Texture2D Row(params byte[] reds)
    {
        var texture = new Texture2D(reds.Length, 1);
        for (var i = 0; i < reds.Length; i++)
            texture.PixelSpan[i] = new Rgba32(reds[i], 0, 0, 255);
        return texture;
    }

    private static byte[] Reds(Texture2D texture) => texture.GetPixels().Select(p => p.R).ToArray();

    /// <summary>
    /// Doubling 50, 200 puts output pixel 1 at (1 + 0.5) / 2 - 0.5 = 0.25, giving 87.5, rounded to
    /// 88. Halving puts pixel 0 at 0.5, midway between 0 and 100.
    /// </summary>
    [Theory]
    // Pixel centres map onto each other: doubling blends neighbours 3:1 and keeps the edges.
    [InlineData(new byte[] { 50, 200 }, 4, new byte[] { 50, 88, 163, 200 })]
    [InlineData(new byte[] { 0, 100, 200, 100 }, 2, new byte[] { 50, 150 })]
    [InlineData(new byte[] { 10, 20, 30 }, 3, new byte[] { 10, 20, 30 })]
    public void BlendsTheTwoNearestPixelsByDistance(byte[] source, int width, byte[] expected)
    {
        Assert.Equal(expected, Reds(ImageResize.Bilinear(Row(source), width, 1)));
    }

    [Fact]
    public void AFlatImageStaysFlatAtAnySize()
    {
        // White with alpha 0 would lose its colour if the blend weighted colours by alpha.
        var colour = new Rgba32(255, 255, 255, 0);
        var source = new Texture2D(1024, 768);
        source.PixelSpan.Fill(colour);

        var small = ImageResize.Bilinear(source, 490, 367);
        var large = ImageResize.Bilinear(source, 2048, 1536);

        Assert.Equal((490, 367), (small.Width, small.Height));
        Assert.All(small.GetPixels(), p => Assert.Equal(colour, p));
        Assert.All(large.GetPixels(), p => Assert.Equal(colour, p));
    }

    [Fact]
    public void RowsBlendLikeColumns()
    {
        var column = new Texture2D(1, 2);
        column.PixelSpan[0] = new Rgba32(50, 0, 0, 255);
        column.PixelSpan[1] = new Rgba32(200, 0, 0, 255);

        Assert.Equal(new byte[] { 50, 88, 163, 200 }, Reds(ImageResize.Bilinear(column, 1, 4)));
    }
}
