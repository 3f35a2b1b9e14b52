/*
 * Measures loading and saving on the one fixture that Setup builds and both benchmarks share, with
 * its largest area already painted before timing starts.
 */
using BenchmarkDotNet.Attributes;

namespace TankColoring.Bench;

/// <summary>Loading the picture (four decodes, areas, first state) and saving both progress files, warm.</summary>
[MemoryDiagnoser]
public class PictureBenchmarks
{
    private PaintFixture fixture = null!;

    [GlobalSetup]
    public void Setup()
    {
        fixture = new PaintFixture();
        fixture.Controller.CurrColor = new Platform.Graphics.Rgba32(200, 30, 30, 255);
        var (x, y) = fixture.LargestAreaPixel();
        fixture.Controller.DrawFill(x, y);
        // DrawFill only starts the fill; these two frames fade it in and commit it, so that Save
        // has finished paint to work on.
        fixture.Host.Step();
        fixture.Host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => fixture.Dispose();

    [Benchmark(Description = "load picture")]
    public bool Load()
    {
        fixture.Load();
        return fixture.Controller.IsLoaded;
    }

    [Benchmark(Description = "save both files")]
    public void Save() => fixture.Controller.Save(PaintFixture.PICTURE);
}
