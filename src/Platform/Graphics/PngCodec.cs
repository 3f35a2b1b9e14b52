using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Platform.Graphics;

/// <summary>
/// PNG files to bottom-up RGBA pixels and back. Colours are kept exactly (no premultiplication,
/// no colour-space conversion), so every encoded image decodes to the same pixels. The encoder
/// uses the Up filter and zlib level 1: the default one tries every filter on every row and is
/// ten times slower for files a few percent smaller.
/// </summary>
public static class PngCodec
{
    /// <summary>Larger images are refused before any memory is taken for them.</summary>
    public const int MAX_PIXELS = 8192 * 8192;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    // Scratch buffers up to a 1024 × 768 image's come from a pool of the codec's own, which any
    // thread takes from and keeps only a few; a larger one is taken for the call alone. The shared
    // array pool would keep one for each thread that returned one, and saves and exports run on many.
    private const int POOLED_BYTES_MAX = 4 << 20;

    private static readonly ArrayPool<byte> scratchPool = ArrayPool<byte>.Create(POOLED_BYTES_MAX, maxArraysPerBucket: 4);

    private static readonly SKPngEncoderOptions encoderOptions = new(SKPngEncoderFilterFlags.Up, 1);

    /// <summary>
    /// The size a PNG's header claims, read without decoding anything, so a caller can refuse a
    /// file before memory is taken for its pixels. False when the header is not a PNG header.
    /// </summary>
    public static bool TryReadSize(ReadOnlySpan<byte> png, out int width, out int height)
    {
        width = height = 0;
        // Signature, then the first chunk, which must be the 13-byte header: length, type, width, height.
        if (png.Length < 24 || !png.StartsWith(Signature) || BinaryPrimitives.ReadUInt32BigEndian(png[8..]) != 13 || !png[12..16].SequenceEqual("IHDR"u8))
            return false;
        var w = BinaryPrimitives.ReadUInt32BigEndian(png[16..]);
        var h = BinaryPrimitives.ReadUInt32BigEndian(png[20..]);
        if (w is 0 or > int.MaxValue || h is 0 or > int.MaxValue)
            return false;
        (width, height) = ((int)w, (int)h);
        return true;
    }

    /// <summary>Why <paramref name="png"/> cannot be an image of the given size, from its header alone; null when it may be.</summary>
    public static string? SizeProblem(ReadOnlySpan<byte> png, int width, int height)
    {
        if (!TryReadSize(png, out var w, out var h))
            return "not a PNG header";
        return (w, h) == (width, height) ? null : $"the header claims {w} x {h}, not {width} x {height}";
    }

    /// <summary>
    /// Decodes <paramref name="png"/> into <paramref name="pixels"/>, reusing the array when its
    /// length fits. On failure the array is untouched and <paramref name="error"/> says why.
    /// </summary>
    public static bool TryDecode(ReadOnlySpan<byte> png, ref Rgba32[] pixels, out int width, out int height, out string? error)
    {
        width = height = 0;
        using var data = PngChunks.ToData(png, out var chunkError);
        if (data == null)
        {
            error = "damaged image (" + chunkError + ")";
            return false;
        }
        using var codec = SKCodec.Create(data);
        if (codec == null)
        {
            error = "not an image file";
            return false;
        }
        var size = codec.Info;
        if (size.Width <= 0 || size.Height <= 0 || (long)size.Width * size.Height > MAX_PIXELS)
        {
            error = $"unsupported size {size.Width} x {size.Height}";
            return false;
        }
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        width = size.Width;
        height = size.Height;
        if (pixels.Length == width * height)
            return DecodeOver(codec, info, pixels, out error);
        // A new array: decode straight into it and turn it upside down there.
        var fresh = new Rgba32[width * height];
        var bytes = MemoryMarshal.AsBytes(fresh.AsSpan());
        if (!Succeeded(DecodeInto(codec, info, bytes), out error))
            return false;
        FlipInPlace(bytes, width * 4, height);
        pixels = fresh;
        return true;
    }

    // Into a scratch buffer first, so that a damaged file leaves the old pixels as they were.
    private static bool DecodeOver(SKCodec codec, SKImageInfo info, Rgba32[] pixels, out string? error)
    {
        var scratch = RentScratch(info.BytesSize);
        try
        {
            if (!Succeeded(DecodeInto(codec, info, scratch), out error))
                return false;
            CopyFlipped(scratch, MemoryMarshal.AsBytes(pixels.AsSpan()), info.RowBytes, info.Height);
            return true;
        }
        finally
        {
            ReturnScratch(scratch);
        }
    }

    private static byte[] RentScratch(int bytes) =>
        bytes <= POOLED_BYTES_MAX ? scratchPool.Rent(bytes) : GC.AllocateUninitializedArray<byte>(bytes);

    private static void ReturnScratch(byte[] scratch)
    {
        if (scratch.Length <= POOLED_BYTES_MAX)
            scratchPool.Return(scratch);
    }

    private static bool Succeeded(SKCodecResult result, out string? error)
    {
        error = result == SKCodecResult.Success ? null : "damaged image (" + result + ")";
        return error == null;
    }

    /// <summary>
    /// Loads and prepares the native codec with one tiny encode and decode, so that the first
    /// picture does not pay for it; worth calling while a start screen is shown.
    /// </summary>
    public static void WarmUp()
    {
        var pixels = new Rgba32[4];
        var png = Encode(pixels, 2, 2);
        TryDecode(png, ref pixels, out _, out _, out _);
    }

    /// <summary>Encodes bottom-up pixels as an 8-bit RGBA PNG.</summary>
    public static byte[] Encode(ReadOnlySpan<Rgba32> pixels, int width, int height)
    {
        if (pixels.Length != width * height)
            throw new ArgumentException($"{pixels.Length} pixels for {width} x {height}");
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var scratch = RentScratch(info.BytesSize);
        try
        {
            CopyFlipped(MemoryMarshal.AsBytes(pixels), scratch, width * 4, height);
            return EncodeFrom(info, scratch);
        }
        finally
        {
            ReturnScratch(scratch);
        }
    }

    private static unsafe SKCodecResult DecodeInto(SKCodec codec, SKImageInfo info, Span<byte> target)
    {
        fixed (byte* start = target)
            return codec.GetPixels(info, (IntPtr)start);
    }

    private static unsafe byte[] EncodeFrom(SKImageInfo info, byte[] source)
    {
        fixed (byte* start = source)
        {
            using var pixmap = new SKPixmap(info, (IntPtr)start, info.RowBytes);
            using var encoded = pixmap.Encode(encoderOptions);
            return encoded?.ToArray() ?? throw new InvalidOperationException("PNG encoder failed");
        }
    }

    internal static void FlipInPlace(Span<byte> image, int rowBytes, int rows)
    {
        var swap = ArrayPool<byte>.Shared.Rent(rowBytes);
        var row = swap.AsSpan(0, rowBytes);
        for (var y = 0; y < rows / 2; y++)
        {
            var top = image.Slice(y * rowBytes, rowBytes);
            var bottom = image.Slice((rows - 1 - y) * rowBytes, rowBytes);
            top.CopyTo(row);
            bottom.CopyTo(top);
            row.CopyTo(bottom);
        }
        ArrayPool<byte>.Shared.Return(swap);
    }

    // Files store the top row first; our images keep the bottom row first.
    private static void CopyFlipped(ReadOnlySpan<byte> source, Span<byte> target, int rowBytes, int rows)
    {
        for (var y = 0; y < rows; y++)
            source.Slice(y * rowBytes, rowBytes).CopyTo(target.Slice((rows - 1 - y) * rowBytes, rowBytes));
    }
}
