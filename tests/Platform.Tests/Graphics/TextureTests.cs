using Platform.Graphics;

namespace Platform.Tests.Graphics;

public class TextureTests
{
    [Fact]
    public void EveryPixelChangeMovesTheVersionAndARefusedOneDoesNot()
    {
        var texture = new Texture2D(2, 2);
        texture.SetPixels(new Rgba32[3]);
        Assert.Equal(Rgba32.Transparent, texture.PixelSpan[0]);
        Assert.Equal(0, texture.Version);

        texture.SetPixels([Rgba32.White, Rgba32.White, Rgba32.Black, Rgba32.Black]);
        Assert.Equal(1, texture.Version);
        texture.Apply();
        texture.UsePixels(new Rgba32[4]);
        Assert.Equal(3, texture.Version);
        Assert.True(texture.LoadImage(new Texture2D(3, 1).EncodeToPNG()));
        Assert.Equal((3, 1, 4), (texture.Width, texture.Height, texture.Version));
        Assert.False(texture.LoadImage([1, 2, 3]));
        Assert.Equal(4, texture.Version);

        texture.Destroy();
        Assert.True(texture.IsDestroyed);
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

    [Fact]
    public void ASharedOrCopiedTextureKeepsItsPixelsWhateverHappensToTheOriginal()
    {
        var white = new Texture2D(2, 2);
        white.PixelSpan.Fill(Rgba32.White);
        var black = new Texture2D(2, 2);
        black.PixelSpan.Fill(Rgba32.Black);
        var original = new Texture2D(2, 2);
        original.SetPixels(white.GetPixels());
        var copy = original.Copy();
        var shared = original.Share();

        // The next decode of the same size, new pixels, then the texture given up.
        Assert.True(original.LoadImage(black.EncodeToPNG()));
        Assert.Equal(Rgba32.Black, original.PixelSpan[0]);
        original.SetPixels(new Rgba32[4]);
        original.Destroy();

        Assert.True(copy.PixelSpan.SequenceEqual(white.PixelSpan));
        Assert.True(shared.PixelSpan.SequenceEqual(white.PixelSpan));
    }
}
