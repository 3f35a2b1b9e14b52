/*
 * Converts between raw RGBA arrays and PNG bytes using SkiaSharp. Both directions pin the managed
 * array, hand its address to native code and free the handle in a finally block, so a failure does
 * not leave the array pinned.
 */
using SkiaSharp;

namespace Pictures.Generation;

/// <summary>PNG encoding of straight-alpha RGBA pixels, with fixed settings so the bytes never change.</summary>
public static class Png
{
    public static byte[] Encode(byte[] rgba, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(rgba, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            // The row stride is width * 4 with no padding, so rgba must hold width * height * 4
            // bytes; the pixmap receives only an address and cannot check.
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), width * 4);
            var options = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9);
            using var data = pixmap.Encode(options) ?? throw new InvalidOperationException("PNG encoding failed");
            return data.ToArray();
        }
        finally
        {
            handle.Free();
        }
    }

    /// <summary>Decodes to straight-alpha RGBA, top row first; null when the bytes are no image.</summary>
    public static (byte[] Rgba, int Width, int Height)? Decode(byte[] png)
    {
        using var codec = SKCodec.Create(new MemoryStream(png));
        if (codec is null) return null;
        // Takes only the size from the file and requests this pixel format, so the codec converts
        // images stored in other layouts.
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new byte[info.BytesSize];
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(rgba, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            var result = codec.GetPixels(info, handle.AddrOfPinnedObject());
            // Anything short of full success gives null, so a truncated image is rejected instead
            // of being returned partly filled.
            return result == SKCodecResult.Success ? (rgba, info.Width, info.Height) : null;
        }
        finally
        {
            handle.Free();
        }
    }
}
