using System.Buffers.Binary;
using SkiaSharp;

namespace TankColoring.Tests.Import;

/// <summary>Small drawings in every format the importer reads, written here so that each test shows what it needs.</summary>
internal static class TestImages
{
    /// <summary>A drawing of <paramref name="width"/> × <paramref name="height"/>: a frame with a box in its upper left quarter.</summary>
    public static SKBitmap Drawing(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);
        using var ink = new SKPaint { Color = SKColors.Black, Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
        canvas.DrawRect(10, 10, width - 20, height - 20, ink);
        canvas.DrawRect(width * 0.15f, height * 0.15f, width * 0.25f, height * 0.25f, ink);
        return bitmap;
    }

    public static byte[] Encode(SKBitmap bitmap, SKEncodedImageFormat format, int quality = 90)
    {
        using var data = bitmap.Encode(format, quality);
        return data.ToArray();
    }

    /// <summary>The bitmap turned a quarter clockwise on its side, as a camera stores a portrait.</summary>
    public static SKBitmap TurnedBack(SKBitmap upright)
    {
        var turned = new SKBitmap(new SKImageInfo(upright.Height, upright.Width, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(turned);
        canvas.Translate(0, upright.Width);
        canvas.RotateDegrees(-90);
        canvas.DrawBitmap(upright, 0, 0, SKSamplingOptions.Default);
        return turned;
    }

    /// <summary>A JPEG with an EXIF block that sets its orientation tag.</summary>
    public static byte[] WithOrientation(byte[] jpeg, ushort orientation)
    {
        // "Exif\0\0", a big-endian TIFF header, one directory with one entry, no next directory.
        var tiff = new byte[8 + 2 + 12 + 4];
        "MM"u8.CopyTo(tiff);
        BinaryPrimitives.WriteUInt16BigEndian(tiff.AsSpan(2), 42);
        BinaryPrimitives.WriteUInt32BigEndian(tiff.AsSpan(4), 8);
        BinaryPrimitives.WriteUInt16BigEndian(tiff.AsSpan(8), 1);
        BinaryPrimitives.WriteUInt16BigEndian(tiff.AsSpan(10), 0x0112);
        BinaryPrimitives.WriteUInt16BigEndian(tiff.AsSpan(12), 3);
        BinaryPrimitives.WriteUInt32BigEndian(tiff.AsSpan(14), 1);
        BinaryPrimitives.WriteUInt16BigEndian(tiff.AsSpan(18), orientation);
        byte[] payload = [.. "Exif\0\0"u8, .. tiff];
        var segment = new byte[4 + payload.Length];
        segment[0] = 0xFF;
        segment[1] = 0xE1;
        BinaryPrimitives.WriteUInt16BigEndian(segment.AsSpan(2), (ushort)(payload.Length + 2));
        payload.CopyTo(segment, 4);
        return [.. jpeg.AsSpan(0, 2), .. segment, .. jpeg.AsSpan(2)];
    }

    /// <summary>An uncompressed 24-bit BMP, bottom row first as the format stores it.</summary>
    public static byte[] Bmp(SKBitmap bitmap)
    {
        int w = bitmap.Width, h = bitmap.Height, row = (w * 3 + 3) & ~3;
        var file = new byte[54 + row * h];
        "BM"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(2), file.Length);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(10), 54);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(14), 40);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(18), w);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(22), h);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(26), 1);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(28), 24);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var c = bitmap.GetPixel(x, h - 1 - y);
                var at = 54 + y * row + x * 3;
                (file[at], file[at + 1], file[at + 2]) = (c.Blue, c.Green, c.Red);
            }
        return file;
    }

    /// <summary>
    /// A GIF of black and white frames. Its codes stay 9 bits wide because a clear code comes
    /// before the table would grow, so the encoder needs no dictionary.
    /// </summary>
    public static byte[] Gif(params SKBitmap[] frames)
    {
        int w = frames[0].Width, h = frames[0].Height;
        var gif = new List<byte>();
        gif.AddRange("GIF89a"u8.ToArray());
        gif.AddRange([(byte)w, (byte)(w >> 8), (byte)h, (byte)(h >> 8), 0xF0, 0, 0]);
        gif.AddRange([255, 255, 255, 0, 0, 0]);
        foreach (var frame in frames)
        {
            gif.AddRange([0x21, 0xF9, 4, 0, 10, 0, 0, 0]);
            gif.AddRange([0x2C, 0, 0, 0, 0, (byte)w, (byte)(w >> 8), (byte)h, (byte)(h >> 8), 0]);
            gif.Add(8);
            var codes = new List<int> { 256 };
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                {
                    if (codes.Count % 250 == 0)
                        codes.Add(256);
                    codes.Add(frame.GetPixel(x, y).Red < 128 ? 1 : 0);
                }
            codes.Add(257);
            var bytes = new List<byte>();
            int buffer = 0, bits = 0;
            foreach (var code in codes)
            {
                buffer |= code << bits;
                bits += 9;
                while (bits >= 8)
                {
                    bytes.Add((byte)buffer);
                    buffer >>= 8;
                    bits -= 8;
                }
            }
            if (bits > 0)
                bytes.Add((byte)buffer);
            for (var at = 0; at < bytes.Count; at += 255)
            {
                var n = Math.Min(255, bytes.Count - at);
                gif.Add((byte)n);
                gif.AddRange(bytes.GetRange(at, n));
            }
            gif.Add(0);
        }
        gif.Add(0x3B);
        return gif.ToArray();
    }
}
