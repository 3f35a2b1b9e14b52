namespace Sprites.Tests;

/// <summary>The committed sprites are what the table promises the scenes.</summary>
public class SpriteFileTests
{
    [Theory]
    [MemberData(nameof(DocumentedSprite.All), MemberType = typeof(DocumentedSprite))]
    public void IsAnRgbaPngOfItsDocumentedSizeWithSomethingDrawn(DocumentedSprite sprite)
    {
        Assert.True(File.Exists(sprite.FilePath), $"missing {sprite.FilePath}");
        var png = PngPixels.Read(sprite.FilePath);
        Assert.True(png.IsRgba8, "not stored as 8-bit RGBA");
        Assert.Equal((sprite.Width, sprite.Height), (png.Width, png.Height));
        Assert.Contains(png.Rgba.Where((_, i) => i % 4 == 3), alpha => alpha == 255);
    }

    [Fact]
    public void TheFolderHoldsExactlyTheDocumentedSprites()
    {
        var documented = DocumentedSprite.ReadTable().Select(s => s.Name + ".png").Order();
        var committed = Directory.GetFiles(Checkout.Sprites).Select(Path.GetFileName).Order();
        Assert.Equal(documented, committed);
    }

    /// <summary>
    /// The middle of a 9-slice sprite is stretched, so every row must be one colour across the
    /// middle columns and every column one colour down the middle rows; a corner or a highlight
    /// reaching into the middle would smear.
    /// </summary>
    [Theory]
    [MemberData(nameof(DocumentedSprite.Sliced), MemberType = typeof(DocumentedSprite))]
    public void NineSliceMiddleStretchesWithoutSmearing(DocumentedSprite sprite)
    {
        var png = PngPixels.Read(sprite.FilePath);
        var slice = sprite.Slice!.Value;
        int right = png.Width - slice.Right, bottom = png.Height - slice.Bottom;
        Assert.True(slice.Left < right && slice.Top < bottom, "borders leave no middle to stretch");
        for (var y = 0; y < png.Height; y++)
        {
            for (var x = slice.Left + 1; x < right; x++)
            {
                Assert.True(Near(png.At(x, y), png.At(slice.Left, y)), $"row {y} changes at x {x}");
            }
        }
        for (var x = 0; x < png.Width; x++)
        {
            for (var y = slice.Top + 1; y < bottom; y++)
            {
                Assert.True(Near(png.At(x, y), png.At(x, slice.Top)), $"column {x} changes at y {y}");
            }
        }
    }

    /// <summary>
    /// A tinted sprite is multiplied with a palette colour, so its light parts must carry no
    /// colour of their own; only the dark outline may.
    /// </summary>
    [Theory]
    [MemberData(nameof(DocumentedSprite.Tinted), MemberType = typeof(DocumentedSprite))]
    public void TintedSpriteIsWhiteOrLightGrey(DocumentedSprite sprite)
    {
        var png = PngPixels.Read(sprite.FilePath);
        var opaque = 0;
        var light = 0;
        for (var i = 0; i < png.Rgba.Length; i += 4)
        {
            if (png.Rgba[i + 3] < 255)
            {
                continue;
            }
            opaque++;
            int r = png.Rgba[i], g = png.Rgba[i + 1], b = png.Rgba[i + 2];
            // Darker pixels are the outline and its anti-aliased edge, which may keep their hue.
            if (Math.Min(r, Math.Min(g, b)) < 200)
            {
                continue;
            }
            light++;
            Assert.True(Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) <= 12, $"coloured pixel {r},{g},{b}");
        }
        Assert.True(light * 2 > opaque, "mostly dark: a tint would hardly show");
    }

    private static bool Near(SkiaSharp.SKColor a, SkiaSharp.SKColor b) =>
        Math.Abs(a.Red - b.Red) <= 2 && Math.Abs(a.Green - b.Green) <= 2 &&
        Math.Abs(a.Blue - b.Blue) <= 2 && Math.Abs(a.Alpha - b.Alpha) <= 2;
}
