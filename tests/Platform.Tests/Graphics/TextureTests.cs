/*
 * Checks how Texture2D stores its pixels: when its version counter moves, whose array it reads and
 * when it lets pixels go. Each test builds its own textures, so no state passes between them. PNG
 * bytes for LoadImage come from encoding another texture, which spares the tests any image files.
 * Uploads run through a HeadlessRenderer; UploadPixels shows what still waits for one, while
 * PixelSpan is the ordinary read that a draw-only texture refuses.
 */
using Platform.Backends.Headless;
using Platform.Graphics;

namespace Platform.Tests.Graphics;

public class TextureTests
{
    [Fact]
    public void EveryPixelChangeMovesTheVersionAndARefusedOneDoesNot()
    {
        var texture = new Texture2D(2, 2);
        // Three pixels cannot fill 2 x 2, so the call is refused without throwing: the pixels stay
        // transparent and the version stays 0.
        texture.SetPixels(new Rgba32[3]);
        Assert.Equal(Rgba32.Transparent, texture.PixelSpan[0]);
        Assert.Equal(0, texture.Version);

        texture.SetPixels([Rgba32.White, Rgba32.White, Rgba32.Black, Rgba32.Black]);
        Assert.Equal(1, texture.Version);
        // Apply and UsePixels each count as a change, even though Apply hands over no pixels: 1 +
        // 1 + 1 = 3.
        texture.Apply();
        texture.UsePixels(new Rgba32[4]);
        Assert.Equal(3, texture.Version);
        // A decode takes the size of the image as well, so 2 x 2 becomes 3 x 1 within a single
        // version step.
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
        // The write goes to the caller's array and still shows in the texture, so UsePixels keeps
        // the array itself and not a copy.
        owned[2] = Rgba32.Black;
        Assert.Equal(Rgba32.Black, texture.PixelSpan[2]);

        // The texture is borrowing at this point, so SetPixels has to go to storage of its own.
        // Borrowing again before LoadImage puts the decoder to the same test.
        texture.SetPixels(new Rgba32[4]);
        var other = new Texture2D(2, 2);
        texture.UsePixels(owned);
        Assert.True(texture.LoadImage(other.EncodeToPNG()));

        // Only index 2 differs from the initial white, and the test itself wrote that one.
        Assert.Equal([Rgba32.White, Rgba32.White, Rgba32.Black, Rgba32.White], owned);
        Assert.Equal(Rgba32.Transparent, texture.PixelSpan[2]);

        // A texture made to show borrowed pixels takes no pixels of its own.
        var state = new Rgba32[1024 * 768];
        // The borrowed array is allocated before this reading, so only the texture object is
        // counted. Storage for 1024 x 768 = 786,432 pixels would far exceed the 1024 bytes
        // allowed.
        var before = GC.GetAllocatedBytesForCurrentThread();
        new Texture2D(1024, 768).UsePixels(state);
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1024, "pixels allocated for a borrowing texture");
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
        // Both are taken while the original is white. The texture white is not changed afterwards,
        // so it serves as the reference at the end.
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

    /// <summary>
    /// Each row is a label and one read that a draw-only texture must refuse. Apply belongs here
    /// because it is refused in the same way.
    /// </summary>
    public static TheoryData<string, Action<Texture2D>> Reads => new()
    {
        { "pixel span", t => _ = t.PixelSpan.Length },
        { "copy of the pixels", t => t.GetPixels() },
        { "copied texture", t => t.Copy() },
        { "shared texture", t => t.Share() },
        { "PNG", t => t.EncodeToPNG() },
        { "apply after writing", t => t.Apply() },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void ADrawOnlyImageRefusesEveryReadOfItsPixelsBeforeAndAfterItsUpload(string read, Action<Texture2D> action)
    {
        var texture = new Texture2D(2, 2);
        // Nothing is uploaded yet, so the first exception comes from the mode alone and not from
        // pixels that are gone.
        texture.MakeDrawOnly();
        Assert.Throws<InvalidOperationException>(() => action(texture));

        new HeadlessRenderer(new HeadlessDisplay()).Upload(texture);

        Assert.True(texture.UploadPixels.IsEmpty, read);
        Assert.Throws<InvalidOperationException>(() => action(texture));
    }

    [Fact]
    public void ADrawOnlyImageLetsEachOfItsPixelsGoWithItsUploadAndKeepsItsSize()
    {
        var renderer = new HeadlessRenderer(new HeadlessDisplay());
        var texture = new Texture2D(2, 2);
        texture.MakeDrawOnly();
        Assert.Equal(4, texture.UploadPixels.Length);
        // Drawing uploads the texture on its way, so the pixels go without a call to Upload.
        renderer.DrawQuad(texture, default, Rgba32.White);
        Assert.True(texture.UploadPixels.IsEmpty);

        // Whole new pixels are taken and go with the next upload.
        texture.SetPixels([Rgba32.White, Rgba32.White, Rgba32.Black, Rgba32.Black]);
        Assert.Equal(Rgba32.Black, texture.UploadPixels[3]);
        renderer.Upload(texture);
        Assert.True(texture.LoadImage(new Texture2D(3, 1).EncodeToPNG()));
        // SetPixels and LoadImage make the version 2; neither MakeDrawOnly nor the uploads add to
        // it.
        Assert.Equal((3, 3, 2), (texture.UploadPixels.Length, texture.Width, texture.Version));
        renderer.Upload(texture);
        Assert.Equal((0, 3, 1), (texture.UploadPixels.Length, texture.Width, texture.Height));

        // An image that is read keeps its pixels through any upload.
        var read = new Texture2D(2, 2);
        renderer.Upload(read);
        Assert.Equal(4, read.PixelSpan.Length);
    }

    [Fact]
    public void AnImageUploadedOnceGivesItsBufferBackAtOnceOrCopiesItWithNoRendererToUploadTo()
    {
        var buffer = new[] { Rgba32.White, Rgba32.Black, Rgba32.White };
        var uploaded = new Texture2D(1, 1);
        // With a renderer the upload happens inside the call, so nothing waits in UploadPixels and
        // the caller may reuse the buffer at once.
        Assert.True(uploaded.UploadOnce(new HeadlessRenderer(new HeadlessDisplay()), buffer, 3, 1));
        Assert.Equal((3, 1, true), (uploaded.Width, uploaded.Height, uploaded.IsDrawOnly));
        Assert.True(uploaded.UploadPixels.IsEmpty);

        var waiting = new Texture2D(1, 1);
        Assert.True(waiting.UploadOnce(null, buffer, 1, 3));
        // Without a renderer the pixels must wait, so they are copied: this write reaches the
        // buffer but not the texture.
        buffer[1] = Rgba32.Transparent;
        Assert.Equal(Rgba32.Black, waiting.UploadPixels[1]);

        // 2 x 2 needs four pixels and the buffer holds three. The refusal leaves the size at 1 x
        // 3.
        Assert.False(waiting.UploadOnce(null, buffer, 2, 2));
        Assert.Equal((1, 3), (waiting.Width, waiting.Height));
    }
}
