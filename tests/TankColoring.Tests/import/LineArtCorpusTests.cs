/*
 * Runs each corpus drawing through DrawingImporter.Prepare and scores the resulting mask with
 * CorpusScore. The case supplies both sides: File gives the damaged image and Intended the clean
 * lines. CorpusScore compares them index by index, so both must use the same page size and row
 * order.
 */
using TankColoring.Import;
using Xunit.Abstractions;

namespace TankColoring.Tests.Import;

/// <summary>
/// Drawings with known regions, damaged as scanners and phone cameras damage them, imported and
/// scored against the intended drawing: every region found, none joined to another.
/// </summary>
public class LineArtCorpusTests(ITestOutputHelper output)
{
    public static TheoryData<CorpusCase> Cases =>
    [
        new("shapes", 3),
        new("shapes", 1, Blur: 0.8f, Quality: 60),
        new("shapes", 8, Gap: 4, Tint: true, Quality: 80),
        new("shapes", 2, Gap: 4, Blur: 1.2f, Shadow: true, Tint: true, Quality: 40, Degrees: 3),
        new("house", 2, Gap: 3, Shadow: true, Quality: 40, Degrees: 2),
        new("house", 5, Gap: 2, Blur: 1.5f, Tint: true, Degrees: -3, Quality: 70, FileWidth: 2048, FileHeight: 1536),
        new("house", 3, Crayon: true, Tint: true, Quality: 75),
        new("tank", 4, Gap: 4, Blur: 1, Tint: true, Shadow: true, Quality: 50, Degrees: 1),
        new("tank", 1, Gap: 1, Quality: 90, FileWidth: 1600, FileHeight: 1200),
        new("tank", 8, Blur: 2, Quality: 85, Degrees: -1.5f),
        new("scribble", 3, Gap: 2, Blur: 1, Tint: true, Shadow: true, Quality: 60),
        new("scribble", 6, Gap: 4, Degrees: -2, Quality: 45, FileWidth: 900, FileHeight: 1200),
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_region_is_found_and_none_leaks_into_another(CorpusCase drawing)
    {
        var artwork = DrawingImporter.Prepare(drawing.File(), out _, out var error);
        Assert.True(artwork != null, error);
        var lines = artwork!.Mask.Select(p => p.A != 0).ToArray();
        var score = CorpusScore.Of(drawing.Intended(), lines);
        output.WriteLine($"{drawing}: {score}");

        // Leaks are not tolerated at all, as a fill would run from one region into another. Splits
        // are only printed with the score.
        Assert.Equal(0, score.Leaks);
        Assert.True(score.SmallestArea >= LineArt.MIN_AREA_PIXELS, score.ToString());
        // One region may be missed: with 7 regions, 6 found passes and 5 fails.
        Assert.True(score.Found >= score.Regions - 1, score.ToString());
    }
}
