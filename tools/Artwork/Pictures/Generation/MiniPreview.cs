/*
 * Resizes raw pixel buffers through SkiaSharp and builds the small preview from the full-size
 * border. FromBorder calls Scale and then cuts out a band of rows, while the contact sheet uses
 * Scale directly for its thumbnails.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pictures.Generation;

/// <summary>The preview overlay: the outline scaled like the game scales the canvas, then cut to the preview's rows.</summary>
public static class MiniPreview
{
    public static byte[] FromBorder(byte[] borderRgba)
    {
        var scaled = Scale(borderRgba, Sheet.WIDTH, Sheet.HEIGHT, Sheet.MINI_WIDTH, Sheet.MINI_SCALED_HEIGHT);
        int rowBytes = Sheet.MINI_WIDTH * 4;
        var mini = new byte[rowBytes * Sheet.MINI_HEIGHT];
        // Rows are contiguous, so one copy takes the whole band: it starts at row 367 - 1 - 321 =
        // 45 and ends with row 320 of the 367 scaled rows.
        Array.Copy(scaled, Sheet.MINI_TOP_ROW * rowBytes, mini, 0, mini.Length);
        return mini;
    }

    /// <summary>Bilinear resize of straight-alpha RGBA.</summary>
    public static byte[] Scale(byte[] rgba, int width, int height, int toWidth, int toHeight)
    {
        var source = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var target = new SKImageInfo(toWidth, toHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var result = new byte[target.BytesSize];
        // Both arrays stay pinned while native code holds their addresses. The pixmaps get no
        // array length, so rgba must hold at least width * height * 4 bytes. They are disposed at
        // the end of the try block, before the handles are freed.
        var from = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        var to = GCHandle.Alloc(result, GCHandleType.Pinned);
        try
        {
            using var sourcePixels = new SKPixmap(source, from.AddrOfPinnedObject(), width * 4);
            using var targetPixels = new SKPixmap(target, to.AddrOfPinnedObject(), toWidth * 4);
            if (!sourcePixels.ScalePixels(targetPixels, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None)))
                throw new InvalidOperationException("Scaling the outline failed");
        }
        finally
        {
            from.Free();
            to.Free();
        }
        return result;
    }
}
