/*
 * Checks the PNG encoder and decoder against each other, against SkiaSharp for the row order, and
 * against damaged or unusual files. Noise makes repeatable test images, and HostilePng alters a
 * good file chunk by chunk. Loading must either give exactly the encoded pixels or return false
 * and leave the texture with its former size and content.
 */
using Platform.Graphics;

namespace Platform.Tests.Graphics;

public class PngCodecTests
{
    /// <summary>
    /// The same size and seed give the same pixels within a run, so a test can compare against its
    /// own image. Each fifth pixel, starting with the first, has alpha 0 but random colour.
    /// </summary>
    private static Texture2D Noise(int width, int height, int seed)
    {
        var random = new Random(seed);
        var texture = new Texture2D(width, height);
        var pixels = texture.PixelSpan;
        for (var i = 0; i < pixels.Length; i++)
        {
            // Colour under alpha 0 and low alphas must survive too: nothing may be premultiplied.
            var alpha = (byte)(i % 5 == 0 ? 0 : random.Next(256));
            pixels[i] = new Rgba32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), alpha);
        }
        return texture;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(490, 276)]
    [InlineData(1024, 768)]
    [InlineData(2048, 1536)]   // past the pooled scratch buffers
    public void EncodedImagesDecodeToIdenticalPixels(int width, int height)
    {
        var original = Noise(width, height, width * 31 + height);
        var png = original.EncodeToPNG();

        // Begins at 1 by 1, so loading has to take over the size of the file as well.
        var decoded = new Texture2D(1, 1);
        Assert.True(decoded.LoadImage(png));
        Assert.Equal(width, decoded.Width);
        Assert.Equal(height, decoded.Height);
        Assert.True(original.PixelSpan.SequenceEqual(decoded.PixelSpan));

        // Again over pixels of the same size, which goes through a scratch buffer.
        decoded.PixelSpan.Clear();
        // The pixels were cleared, so equality can only come from this second load.
        Assert.True(decoded.LoadImage(png));
        Assert.True(original.PixelSpan.SequenceEqual(decoded.PixelSpan));
    }

    [Fact]
    public void TheFilesLastRowIsRowZero()
    {
        var texture = new Texture2D(2, 2);
        // The other three pixels keep alpha 0. Row zero is at the bottom of the file, so the red
        // pixel is expected at y = 1 in the independent decoder, whose y = 0 is the top.
        texture.PixelSpan[0] = new Rgba32(255, 0, 0, 255);
        var png = texture.EncodeToPNG();

        // Decoded independently of our row order: the file's top row comes first.
        using var bitmap = SkiaSharp.SKBitmap.Decode(png);
        Assert.Equal(new SkiaSharp.SKColor(255, 0, 0, 255), bitmap.GetPixel(0, 1));
        Assert.Equal(0, bitmap.GetPixel(0, 0).Alpha);
    }

    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var good = Noise(64, 48, 5).EncodeToPNG();
        var flipped = (byte[])good.Clone();
        // Inverts some bits in 40 bytes from the middle of the file, without correcting any
        // checksum.
        for (var i = good.Length / 2; i < good.Length / 2 + 40; i++)
            flipped[i] ^= 0x5A;
        var hugeHeader = (byte[])good.Clone();
        // Byte 16 is the highest byte of the big-endian width, so 64 becomes 0x7F000040, about 2.1
        // billion.
        hugeHeader[16] = 0x7F; // width 2^31 - ish
        // WithChunk gives its chunk a valid checksum, so those files must be refused for the chunk
        // itself. A capital first letter marks a chunk as critical, which a decoder may not skip,
        // and PNG allows at most 256 palette entries.
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "not an image", "hello, this is text"u8.ToArray() },
            { "signature only", good[..8] },
            { "truncated", good[..(good.Length / 2)] },
            { "scrambled data", flipped },
            { "absurd size", hugeHeader },
            { "an unknown critical chunk", HostilePng.WithChunk(good, "QUUX", new byte[8]) },
            { "a palette of 300 colours", HostilePng.WithChunk(good, "PLTE", new byte[900]) },
            { "a transparency table of 300 entries", HostilePng.WithChunk(good, "tRNS", new byte[300]) },
            { "a chunk claiming 2^31 bytes", HostilePng.WithLength(good, "IDAT", 1u << 31) },
        };
    }

    public static TheoryData<string> Extras() => new(ExtraCases.Keys);

    /// <summary>
    /// The theory passes only the key, and the test builds the altered file from a good PNG. In
    /// zzZz the small first letter marks a chunk that may be skipped. The last case announces
    /// 0x1000 = 4096 bytes of data but supplies two, after the end chunk.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[], byte[]>> ExtraCases = new()
    {
        // Each of these once cost the decoder time quadratic in its length.
        ["3 MB of text before the image data"] = png => HostilePng.WithText(png, 3 << 20),
        ["an unknown ancillary chunk of 3 MB"] = png => HostilePng.WithChunk(png, "zzZz", new byte[3 << 20]),
        ["a text chunk after the image data"] = png => HostilePng.WithChunk(png, "tEXt", new byte[5000], before: "IEND"),
        ["a chunk cut short after the end chunk"] = png => [.. png, 0, 0, 0x10, 0, (byte)'t', (byte)'E', (byte)'X', (byte)'t', 1, 2],
    };

    [Theory]
    [MemberData(nameof(Extras))]
    public void ChunksBesideTheImageAreSkippedAndThePixelsKept(string name)
    {
        var original = Noise(64, 48, 7);
        var decoded = new Texture2D(1, 1);

        Assert.True(decoded.TryLoadImage(ExtraCases[name](original.EncodeToPNG()), out var error), name + ": " + error);

        Assert.True(original.PixelSpan.SequenceEqual(decoded.PixelSpan), name);
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFilesAreRefusedAndLeaveTheTextureAsItWas(string name, byte[] bytes)
    {
        // A size unlike the 64 by 48 of the damaged files, so a partly finished load would show in
        // the size or in the pixels.
        var texture = Noise(3, 2, 9);
        var before = texture.GetPixels();

        Assert.False(texture.LoadImage(bytes), name);

        Assert.Equal((3, 2), (texture.Width, texture.Height));
        Assert.Equal(before, texture.GetPixels());
    }

    [Fact]
    public void TheHeaderGivesTheSizeWithoutDecoding()
    {
        var png = new Texture2D(490, 276).EncodeToPNG();

        Assert.True(PngCodec.TryReadSize(png, out var width, out var height));
        Assert.Equal((490, 276), (width, height));
        // The height ends at byte 24: 8 for the signature, 8 for the chunk's length and type, 4
        // for the width and 4 for the height. With 23 bytes the header is one short.
        Assert.False(PngCodec.TryReadSize(png.AsSpan(0, 23), out _, out _));
        // Longer than 24 bytes, so it is refused for its content and not for its length.
        Assert.False(PngCodec.TryReadSize("not a PNG file at all, really"u8, out _, out _));
    }

    /// <summary>
    /// The image is 490 by 276, so the second and third cases are off by one pixel in one
    /// direction. Its raw pixels take 540,960 bytes; the limit of 1 &lt;&lt; 20 leaves room for the
    /// file, while 100 does not.
    /// </summary>
    [Theory]
    [InlineData(490, 276, 1 << 20, true)]
    [InlineData(491, 276, 1 << 20, false)]
    [InlineData(490, 275, 1 << 20, false)]
    [InlineData(490, 276, 100, false)]
    public void AnImageOfKnownSizeIsRefusedUndecodedWhenItsHeaderOrLengthDiffers(int expectedWidth, int expectedHeight, int maxBytes, bool loads)
    {
        var png = Noise(490, 276, 3).EncodeToPNG();
        var texture = Noise(3, 2, 9);
        var before = texture.GetPixels();

        Assert.Equal(loads, texture.TryLoadImage(png, expectedWidth, expectedHeight, maxBytes, out var error));

        if (loads)
            return;
        // A refusal must come with an error text and leave the old size and pixels in place.
        Assert.NotNull(error);
        Assert.Equal((3, 2), (texture.Width, texture.Height));
        Assert.Equal(before, texture.GetPixels());
    }
}
