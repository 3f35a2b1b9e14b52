using Platform.Graphics;

namespace Platform.Tests.Graphics;

public class TextureTests
{
    [Fact]
    public void SetPixelsOfTheWrongLengthIsIgnoredAndApplyCountsUploads()
    {
        var texture = new Texture2D(2, 2);
        texture.SetPixels(new Rgba32[3]);
        Assert.Equal(Rgba32.Transparent, texture.PixelSpan[0]);

        texture.SetPixels([Rgba32.White, Rgba32.White, Rgba32.Black, Rgba32.Black]);
        texture.Apply();
        texture.Apply();

        Assert.Equal(Rgba32.Black, texture.PixelSpan[3]);
        Assert.Equal(2, texture.Version);
    }

    [Fact]
    public void ATextureShowsBorrowedPixelsButNeverWritesIntoThem()
    {
        var owned = new Rgba32[] { Rgba32.White, Rgba32.White, Rgba32.White, Rgba32.White };
        var texture = new Texture2D(2, 2);

        texture.UsePixels(owned);
        Assert.Equal(Rgba32.White, texture.PixelSpan[2]);
        owned[2] = Rgba32.Black;
        Assert.Equal(Rgba32.Black, texture.PixelSpan[2]);

        texture.SetPixels(new Rgba32[4]);
        var other = new Texture2D(2, 2);
        texture.UsePixels(owned);
        Assert.True(texture.LoadImage(other.EncodeToPNG()));

        Assert.Equal([Rgba32.White, Rgba32.White, Rgba32.Black, Rgba32.White], owned);
        Assert.Equal(Rgba32.Transparent, texture.PixelSpan[2]);
    }
}
