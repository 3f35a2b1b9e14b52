/*
 * Encodes the example picture with several PNG writers and prints the sizes, and for two of them a
 * round trip through Report. The benchmark object is set up by hand, as no benchmark runner calls
 * Setup here.
 */
using Platform.Graphics;
using SkiaSharp;

namespace TankColoring.Bench;

/// <summary>Sizes of the encoded canvas per candidate, and whether each decodes back to the same pixels.</summary>
public static class CodecReport
{
    public static void Print()
    {
        var codec = new CodecBenchmarks();
        codec.Setup();
        var canvas = new Texture2D(1, 1);
        canvas.LoadImage(PaintFixture.Asset("example.png"));
        Report("SkiaSharp, Up filter, zlib 1", canvas, canvas.EncodeToPNG());
        Report(".NET zlib, Up filter, fastest", canvas, ZlibPngWriter.Encode(canvas.PixelSpan, canvas.Width, canvas.Height));
        Console.WriteLine($"SkiaSharp defaults: {codec.EncodeSkiaDefault()} bytes");
        Console.WriteLine($"machine: {Environment.ProcessorCount} cores, .NET {Environment.Version}, Skia {SkiaSharpVersion.Native}");
    }

    private static void Report(string name, Texture2D canvas, byte[] png)
    {
        var back = new Texture2D(1, 1);
        // When the decoding fails, && skips the comparison and the line prints False.
        var same = back.LoadImage(png) && back.PixelSpan.SequenceEqual(canvas.PixelSpan);
        Console.WriteLine($"{name}: {png.Length} bytes, decodes to the same pixels: {same}");
    }
}
