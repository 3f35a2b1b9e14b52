using BenchmarkDotNet.Attributes;
using Platform.Graphics;

namespace TankColoring.Bench;

/// <summary>One frame while a fill fades in; a frame time of 0 keeps the fade going for ever.</summary>
[MemoryDiagnoser]
public class FadeBenchmarks
{
    private PaintFixture fixture = null!;

    [GlobalSetup]
    public void Setup()
    {
        fixture = new PaintFixture();
        fixture.Host.FrameTime = 0f;
        var (x, y) = fixture.LargestAreaPixel();
        fixture.Controller.CurrColor = new Rgba32(1, 2, 3, 255);
        fixture.Controller.DrawFill(x, y);
        fixture.Host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => fixture.Dispose();

    [Benchmark(Description = "frame during the fade")]
    public bool FadeFrame()
    {
        fixture.Host.Step();
        return fixture.Controller.isDrowAnimation;
    }
}
