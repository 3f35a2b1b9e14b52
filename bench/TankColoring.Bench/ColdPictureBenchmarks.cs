using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace TankColoring.Bench;

/// <summary>The first load and the first save of a fresh process: one call per process, no warm-up.</summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 15, warmupCount: 0, iterationCount: 1)]
public class ColdPictureBenchmarks
{
    private PaintFixture fixture = null!;

    [GlobalSetup(Target = nameof(Load))]
    public void SetupLoad() => fixture = new PaintFixture(load: false);

    [GlobalSetup(Target = nameof(Save))]
    public void SetupSave() => fixture = new PaintFixture();

    [GlobalCleanup]
    public void Cleanup() => fixture.Dispose();

    [Benchmark(Description = "first load")]
    public bool Load()
    {
        fixture.Load();
        return fixture.Controller.IsLoaded;
    }

    [Benchmark(Description = "first save")]
    public void Save() => fixture.Controller.Save(PaintFixture.PICTURE);
}
