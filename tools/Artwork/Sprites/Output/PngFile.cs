using SkiaSharp;
using Sprites.Catalog;

namespace Sprites.Output;

/// <summary>Renders a sprite and encodes it as an 8-bit RGBA PNG.</summary>
public static class PngFile
{
    public static byte[] Render(SpriteEntry entry)
    {
        using var bitmap = Rasterize(entry);
        return Encode(bitmap);
    }

    private static SKBitmap Rasterize(SpriteEntry entry)
    {
        var bitmap = new SKBitmap(new SKImageInfo(entry.Width, entry.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        entry.Draw(canvas);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>
    /// The encoder keeps the alpha channel because the bitmap is not marked opaque, so even an
    /// opaque tile is written as RGBA, as every sprite must be.
    /// </summary>
    public static byte[] Encode(SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException("PNG encoding failed");
        return data.ToArray();
    }
}
