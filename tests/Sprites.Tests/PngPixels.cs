using SkiaSharp;

namespace Sprites.Tests;

/// <summary>A PNG as its header fields and its straight (not premultiplied) RGBA bytes.</summary>
public sealed class PngPixels
{
    private const int COLOR_TYPE_RGBA = 6;

    private PngPixels(int width, int height, bool isRgba8, byte[] rgba)
    {
        Width = width;
        Height = height;
        IsRgba8 = isRgba8;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The file itself says 8-bit RGBA (colour type 6), not palette, grey or RGB.</summary>
    public bool IsRgba8 { get; }

    public byte[] Rgba { get; }

    public static PngPixels Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // IHDR follows the 8-byte signature and the chunk's length and type: width, height, depth, colour type.
        var isRgba8 = bytes.Length > 25 && bytes[24] == 8 && bytes[25] == COLOR_TYPE_RGBA;
        using var codec = SKCodec.Create(new MemoryStream(bytes)) ?? throw new InvalidDataException($"{path} does not decode");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new byte[info.BytesSize];
        var result = codec.GetPixels(info, rgba);
        if (result != SKCodecResult.Success)
        {
            throw new InvalidDataException($"{path} does not decode: {result}");
        }
        return new PngPixels(info.Width, info.Height, isRgba8, rgba);
    }

    public SKColor At(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new SKColor(Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }
}
