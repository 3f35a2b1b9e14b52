using BenchmarkDotNet.Attributes;
using Platform.Graphics;

namespace TankColoring.Bench;

/// <summary>
/// Steady taps on the largest area of the picture with the history full, each fill committed as
/// a child's would be, and the fade's frames. The first taps after a load are measured apart.
/// </summary>
[MemoryDiagnoser]
public class FillBenchmarks
{
    private static readonly Rgba32 RED = new(255, 0, 0, 255);
    private static readonly Rgba32 BLUE = new(0, 0, 255, 255);
    private PaintFixture fixture = null!;
    private (int X, int Y) tap;
    private readonly Rgba32[] source = new Rgba32[1024 * 768];
    private readonly Rgba32[] target = new Rgba32[1024 * 768];
    private bool flip;

    [GlobalSetup]
    public void Setup()
    {
        fixture = new PaintFixture();
        tap = fixture.LargestAreaPixel();
    }

    [GlobalCleanup]
    public void Cleanup() => fixture.Dispose();

    [Benchmark(Baseline = true, Description = "copy 3 MiB")]
    public void Copy() => Array.Copy(source, target, source.Length);

    /// <summary>Tap, paint and overlay upload at the end of the frame, commit in the next (frame time 0.5 s).</summary>
    [Benchmark(Description = "tap + commit (two frames)")]
    public void TapAndCommit()
    {
        flip = !flip;
        fixture.TapAndCommit(tap, flip ? RED : BLUE);
    }

    [Benchmark(Description = "idle frame")]
    public void IdleFrame() => fixture.Host.Step();
}
