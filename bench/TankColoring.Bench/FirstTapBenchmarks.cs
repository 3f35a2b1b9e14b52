using BenchmarkDotNet.Attributes;
using Platform.Graphics;

namespace TankColoring.Bench;

/// <summary>
/// The six taps after a fresh load, each committed: the history grows from one state to full, so
/// every one of them needs a state that was not in the history before.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(6)]
public class FirstTapBenchmarks
{
    private static readonly Rgba32[] COLORS = [new(255, 0, 0, 255), new(0, 0, 255, 255)];
    private PaintFixture fixture = null!;
    private (int X, int Y) tap;
    private int taps;

    [GlobalSetup]
    public void Setup()
    {
        fixture = new PaintFixture();
        tap = fixture.LargestAreaPixel();
    }

    [GlobalCleanup]
    public void Cleanup() => fixture.Dispose();

    [IterationSetup]
    public void FreshLoad()
    {
        fixture.Load();
        taps = 0;
    }

    [Benchmark(Description = "tap + commit, first six after a load")]
    public void TapAndCommit() => fixture.TapAndCommit(tap, COLORS[taps++ % 2]);
}
