/*
 * Times PNG decoding of the outline and PNG encoding of the example picture with rival libraries.
 * Setup must run first: it fills the byte array and the canvas that the benchmarks share and only
 * read. Each benchmark returns a width or a byte count, so the result of the work is used.
 */
using BenchmarkDotNet.Attributes;
using Platform.Graphics;
using SkiaSharp;
using StbImageSharp;

namespace TankColoring.Bench;

/// <summary>PNG candidates on the picture's own files: decoding the outline, encoding a coloured canvas.</summary>
[MemoryDiagnoser]
public class CodecBenchmarks
{
    private byte[] border = [];
    private Texture2D canvas = null!;

    [GlobalSetup]
    public void Setup()
    {
        border = PaintFixture.Asset("border.png");
        canvas = new Texture2D(1, 1);
        canvas.LoadImage(PaintFixture.Asset("example.png"));
    }

    [Benchmark(Description = "decode: SkiaSharp (chosen)")]
    public int DecodeSkia()
    {
        var pixels = Array.Empty<Rgba32>();
        PngCodec.TryDecode(border, ref pixels, out var width, out _, out _);
        return width;
    }

    [Benchmark(Description = "decode: StbImageSharp")]
    public int DecodeStb() => ImageResult.FromMemory(border, ColorComponents.RedGreenBlueAlpha).Width;

    [Benchmark(Description = "encode: SkiaSharp, Up filter, zlib 1 (chosen)")]
    public int EncodeSkiaTuned() => canvas.EncodeToPNG().Length;

    [Benchmark(Description = "encode: SkiaSharp defaults")]
    public unsafe int EncodeSkiaDefault()
    {
        var info = new SKImageInfo(canvas.Width, canvas.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // The pixmap reads the canvas pixels through a raw pointer, without a copy of its own, so
        // the encoding has to finish inside the fixed block, while the collector can't move them.
        fixed (Rgba32* start = canvas.PixelSpan)
        {
            using var pixmap = new SKPixmap(info, (IntPtr)start);
            using var data = pixmap.Encode(SKEncodedImageFormat.Png, 100);
            return (int)data!.Size;
        }
    }

    [Benchmark(Description = "encode: .NET zlib, Up filter, fastest")]
    public int EncodeZlib() => ZlibPngWriter.Encode(canvas.PixelSpan, canvas.Width, canvas.Height).Length;
}
