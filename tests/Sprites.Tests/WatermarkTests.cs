/*
 * Scans the alpha byte of each watermark pixel, counting those that are not fully transparent and
 * tracking their leftmost column and topmost row.
 */
namespace Sprites.Tests;

/// <summary>The watermark is merged over a 2048 × 1536 export, so it must fit it and hide nothing.</summary>
public class WatermarkTests
{
    [Theory]
    [InlineData("Watermark_English")]
    [InlineData("Watermark_Russian")]
    public void CoversTheExportAndMarksOnlyTheBottomRightCorner(string name)
    {
        var png = PngPixels.Read(Path.Combine(Checkout.Sprites, name + ".png"));
        Assert.Equal((2048, 1536), (png.Width, png.Height));
        int minX = png.Width, minY = png.Height, marked = 0;
        for (var y = 0; y < png.Height; y++)
        {
            for (var x = 0; x < png.Width; x++)
            {
                if (png.Rgba[(y * png.Width + x) * 4 + 3] != 0)
                {
                    marked++;
                    minX = Math.Min(minX, x);
                    minY = Math.Min(minY, y);
                }
            }
        }
        // At 2048 × 1536 the limits are 157286 marked pixels, x from 1024 and y from 1152. A blank
        // image would pass the position check, because minX and minY keep their starting values,
        // so the lower bound of 1 is what rejects it.
        Assert.InRange(marked, 1, png.Width * png.Height / 20);
        Assert.True(minX >= png.Width / 2 && minY >= png.Height * 3 / 4, $"mark reaches ({minX}, {minY})");
    }
}
