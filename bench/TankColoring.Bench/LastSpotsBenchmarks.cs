using BenchmarkDotNet.Attributes;

namespace TankColoring.Bench;

/// <summary>
/// The hint's choice of areas, the coloured share computed on save, and the export's two halves:
/// its parts kept on the frame, then the share image and its PNG encoding, which run off it.
/// </summary>
[MemoryDiagnoser]
public class LastSpotsBenchmarks
{
    private PaintFixture fixture = null!;
    private Platform.Graphics.Texture2D share = null!;

    [GlobalSetup]
    public void Setup()
    {
        fixture = new PaintFixture();
        // A few frames so that the sheet has started and owns its hint overlay.
        fixture.Host.Step();
        fixture.Host.Step();
        share = fixture.Controller.GetShareImage()!;
    }

    [GlobalCleanup]
    public void Cleanup() => fixture.Dispose();

    [Benchmark(Description = "hint: choose the areas left")]
    public int ChooseAreas() => fixture.Controller.IsAlmostDone() ? 1 : fixture.Controller.UnfilledAreas().Count;

    [Benchmark(Description = "progress: coloured share")]
    public float Progress() => fixture.Controller.ColouredShare();

    [Benchmark(Description = "hint: glow of every area (upper bound)")]
    public void PaintGlow() => fixture.Controller.Hint!.Show(fixture.Controller, fixture.Controller.UnfilledAreas());

    [Benchmark(Description = "hint: glow of the five smallest areas")]
    public void PaintFive() => fixture.Controller.Hint!.Show(fixture.Controller, fixture.Controller.AreasBySize().TakeLast(5).ToArray());

    [Benchmark(Description = "export: canvas copied, outline shared, watermark file read (on the frame)")]
    public object? Parts() => fixture.Controller.ExportParts();

    [Benchmark(Description = "export: share image (off the frame)")]
    public object? ShareImage() => fixture.Controller.GetShareImage();

    [Benchmark(Description = "export: encode 2048 x 1536 PNG (off the frame)")]
    public byte[] Encode() => share.EncodeToPNG();
}
