/*
 * Times CalculateAreaIndexs against a plain walk, the baseline, on one PaintFixture that Setup
 * makes and Cleanup disposes.
 */
using BenchmarkDotNet.Attributes;

namespace TankColoring.Bench;

/// <summary>Building the areas of the picture against a bare walk over the same mask.</summary>
[MemoryDiagnoser]
public class AreaBenchmarks
{
    private PaintFixture fixture = null!;
    private TightWalk walk = null!;

    [GlobalSetup]
    public void Setup()
    {
        fixture = new PaintFixture();
        // Needs the fixture first, as the walk is given the controller's own maskBits.
        walk = new TightWalk(fixture.Controller.maskBits);
    }

    [GlobalCleanup]
    public void Cleanup() => fixture.Dispose();

    [Benchmark(Baseline = true, Description = "tight breadth-first walk")]
    public int Walk() => walk.Run();

    [Benchmark(Description = "CalculateAreaIndexs")]
    public int Build()
    {
        // Runs again and again on the same controller, not on a fresh one.
        fixture.Controller.CalculateAreaIndexs();
        return fixture.Controller.areaIndexs.Count;
    }
}
