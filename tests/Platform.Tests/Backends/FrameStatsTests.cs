/*
 * Feeds FrameStats with invented samples and checks the text that Summary makes of them. Count
 * covers all frames, while the timing figures leave out the first frame and use at most the latest
 * 4096. Atlas totals do include the first frame.
 */
using Platform.Backends.Raylib;

namespace Platform.Tests.Backends;

public sealed class FrameStatsTests
{
    [Fact]
    public void TheFirstFrameIsLeftOutOfTheFigures()
    {
        var stats = new FrameStats();
        // The 500s would stand out in any figure that wrongly took in the first frame.
        stats.Add(new FrameSample(500, 500, 500, 500, 9));
        // Added out of order on purpose: sorted they are 1, 2, 3, so the median is 2 and both high
        // percentiles are 3.
        foreach (var work in new[] { 1.0, 3.0, 2.0 })
            stats.Add(new FrameSample(work, 0.5, 4, 16, 1));
        var summary = stats.Summary();
        Assert.StartsWith("Frames: 4; over the last 3,", summary);
        Assert.Contains("own work 2.00 (3.00, 3.00) ms", summary);
        Assert.Contains("texture uploads per frame 1.0 (1.0, 1.0)", summary);
        Assert.DoesNotContain("500", summary);
    }

    [Fact]
    public void ALongRunKeepsOnlyTheLatestFrames()
    {
        var stats = new FrameStats();
        // The slow frames are 0 to 4999, and the last 4096 are 5904 to 9999, so no slow one may
        // remain in the figures.
        for (var i = 0; i < 10_000; i++)
            stats.Add(new FrameSample(i < 5_000 ? 100 : 1, 0, 0, 16, 0));
        Assert.Equal(10_000, stats.Count);
        Assert.Contains("over the last 4096, median (p95, p99): own work 1.00 (1.00, 1.00) ms", stats.Summary());
    }

    [Fact]
    public void FramesOver33MsAndAtlasesAreCountedTheFirstFramesAtlasesIncluded()
    {
        var stats = new FrameStats();
        stats.Add(new FrameSample(0, 0, 0, 0, 0, Atlases: 13));
        // 40 and 60 are over the limit, but 33.0 itself is not, which gives 2. The atlases add up
        // to 13 + 8 + 2 = 23.
        foreach (var (interval, atlases) in new[] { (16.7, 0), (40.0, 8), (33.0, 2), (60.0, 0) })
            stats.Add(new FrameSample(1, 0, 0, interval, 0, atlases));
        var summary = stats.Summary();
        Assert.Contains("longest frame interval 60.00 ms, 2 over 33 ms", summary);
        Assert.Contains("glyph atlases rasterised 23 (first frame included), at most 13 in one frame", summary);
    }

    [Fact]
    public void NoFrameGivesOnlyTheCount() => Assert.Equal("Frames: 0", new FrameStats().Summary());
}
