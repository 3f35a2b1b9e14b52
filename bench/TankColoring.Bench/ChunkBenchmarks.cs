using BenchmarkDotNet.Attributes;
using Platform.Graphics;
using Platform.Tests.Graphics;

namespace TankColoring.Bench;

/// <summary>Decoding a saved preview with a text chunk of growing length before its image data: the time must grow no faster than the file.</summary>
[MemoryDiagnoser]
public class ChunkBenchmarks
{
    private byte[] png = [];

    [Params(0, 1, 4, 11)]
    public int TextMegabytes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var preview = new Texture2D(490, 276);
        var pixels = preview.PixelSpan;
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = new Rgba32((byte)i, (byte)(i >> 8), (byte)(i * 7), 255);
        var good = preview.EncodeToPNG();
        png = TextMegabytes == 0 ? good : HostilePng.WithText(good, TextMegabytes << 20);
    }

    [Benchmark(Description = "decode a 490 x 276 preview with a text chunk")]
    public int Decode()
    {
        var pixels = Array.Empty<Rgba32>();
        PngCodec.TryDecode(png, ref pixels, out var width, out _, out _);
        return width;
    }
}
