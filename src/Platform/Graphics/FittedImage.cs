using System.Runtime.InteropServices;
using SkiaSharp;

namespace Platform.Graphics;

/// <summary>
/// Any common still-image file (PNG, JPEG, WebP, BMP, the first frame of a GIF) drawn upright,
/// by its EXIF orientation, and scaled to fit a frame, centred on opaque white. The header is
/// read and checked before any memory is taken for the pixels.
/// </summary>
public static class FittedImage
{
    /// <summary>What the header says; <paramref name="error"/> when it is no image we read or is too large.</summary>
    public static bool TryReadHeader(ReadOnlySpan<byte> file, long maxPixels, out ImageHeader header, out string? error)
    {
        header = default;
        using var data = ToData(file, out error);
        if (data == null)
            return false;
        using var codec = SKCodec.Create(data);
        return Describe(codec, maxPixels, out header, out error);
    }

    /// <summary>
    /// Decodes <paramref name="file"/> into a new bottom-up <paramref name="width"/> × <paramref name="height"/>
    /// image: upright, as large as fits, centred, on white (transparency shows the white). A file
    /// cut short or damaged gives <paramref name="error"/> and no pixels.
    /// </summary>
    public static bool TryDecode(ReadOnlySpan<byte> file, int width, int height, long maxPixels, out Rgba32[] pixels, out string? error)
    {
        pixels = [];
        using var data = ToData(file, out error);
        if (data == null)
            return false;
        using var codec = SKCodec.Create(data);
        if (!Describe(codec, maxPixels, out var header, out error))
            return false;

        var (uprightW, uprightH) = header.Upright;
        var fit = Math.Min((float)width / uprightW, (float)height / uprightH);
        // A JPEG decodes at 1/2, 1/4 or 1/8 of its size much faster; never below the size drawn.
        var decoded = codec!.GetScaledDimensions(Math.Min(1f, fit));
        if (decoded.Width < header.Width * fit - 1 || decoded.Height < header.Height * fit - 1)
            decoded = codec.Info.Size;
        var info = new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap();
        if (!bitmap.TryAllocPixels(info))
        {
            error = $"not enough memory for {decoded.Width} x {decoded.Height} pixels";
            return false;
        }
        var result = codec.GetPixels(info, bitmap.GetPixels(), new SKCodecOptions(0));
        if (result != SKCodecResult.Success)
        {
            error = result == SKCodecResult.IncompleteInput ? "the file is cut short" : "damaged image (" + result + ")";
            return false;
        }
        bitmap.SetImmutable();
        using var image = SKImage.FromBitmap(bitmap);
        pixels = Draw(image, Orientation(codec.EncodedOrigin, decoded.Width, decoded.Height), width, height);
        return true;
    }

    // PNG gets only its image chunks, so that a huge text chunk costs no quadratic copying.
    private static SKData? ToData(ReadOnlySpan<byte> file, out string? error)
    {
        var data = PngChunks.ToData(file, out var chunkError);
        error = data == null ? "damaged image (" + chunkError + ")" : null;
        return data;
    }

    private static bool Describe(SKCodec? codec, long maxPixels, out ImageHeader header, out string? error)
    {
        header = default;
        if (codec == null)
        {
            error = "not an image that can be read (PNG, JPEG, WebP, BMP or GIF), or damaged";
            return false;
        }
        if (codec.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg or SKEncodedImageFormat.Webp or SKEncodedImageFormat.Bmp or SKEncodedImageFormat.Gif))
        {
            error = $"a {codec.EncodedFormat} image; only PNG, JPEG, WebP, BMP and GIF are read";
            return false;
        }
        var size = codec.Info.Size;
        if (size.Width <= 0 || size.Height <= 0)
        {
            error = $"the image claims {size.Width} x {size.Height} pixels";
            return false;
        }
        if ((long)size.Width * size.Height > maxPixels)
        {
            error = $"the image has {size.Width} x {size.Height} pixels, more than the {maxPixels / 1_000_000} million allowed";
            return false;
        }
        header = new ImageHeader(codec.EncodedFormat.ToString().ToLowerInvariant(), size.Width, size.Height, codec.EncodedOrigin >= SKEncodedOrigin.LeftTop);
        error = null;
        return true;
    }

    // Maps the decoded image onto its upright orientation, whose size is then that of the header's Upright.
    private static SKMatrix Orientation(SKEncodedOrigin origin, int w, int h) => origin switch
    {
        SKEncodedOrigin.TopRight => new SKMatrix(-1, 0, w, 0, 1, 0, 0, 0, 1),
        SKEncodedOrigin.BottomRight => new SKMatrix(-1, 0, w, 0, -1, h, 0, 0, 1),
        SKEncodedOrigin.BottomLeft => new SKMatrix(1, 0, 0, 0, -1, h, 0, 0, 1),
        SKEncodedOrigin.LeftTop => new SKMatrix(0, 1, 0, 1, 0, 0, 0, 0, 1),
        SKEncodedOrigin.RightTop => new SKMatrix(0, -1, h, 1, 0, 0, 0, 0, 1),
        SKEncodedOrigin.RightBottom => new SKMatrix(0, -1, h, -1, 0, w, 0, 0, 1),
        SKEncodedOrigin.LeftBottom => new SKMatrix(0, 1, 0, -1, 0, w, 0, 0, 1),
        _ => SKMatrix.Identity,
    };

    private static Rgba32[] Draw(SKImage image, SKMatrix orientation, int width, int height)
    {
        var upright = orientation.MapRect(new SKRect(0, 0, image.Width, image.Height));
        var fit = Math.Min(width / upright.Width, height / upright.Height);
        var place = SKMatrix.CreateScale(fit, fit).PostConcat(SKMatrix.CreateTranslation((width - upright.Width * fit) / 2, (height - upright.Height * fit) / 2));
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new Rgba32[width * height];
        var bytes = MemoryMarshal.AsBytes(pixels.AsSpan());
        using (var surface = SKSurface.Create(info))
        {
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.White);
            canvas.SetMatrix(orientation.PostConcat(place));
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            canvas.Flush();
            unsafe
            {
                fixed (byte* start = bytes)
                    surface.ReadPixels(info, (IntPtr)start, info.RowBytes, 0, 0);
            }
        }
        PngCodec.FlipInPlace(bytes, width * 4, height);
        return pixels;
    }
}
