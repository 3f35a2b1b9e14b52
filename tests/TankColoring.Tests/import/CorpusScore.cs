namespace TankColoring.Tests.Import;

/// <summary>
/// How an imported page's areas match the regions of the intended drawing. A region counts when
/// it has at least <see cref="MIN_REGION"/> pixels; it is found when one area holds half of it;
/// two regions leak when one area holds a real part of each; a region is split when a second
/// area holds a real part of it.
/// </summary>
public sealed record CorpusScore(int Regions, int Found, int Leaks, int Splits, int SmallestArea, int Areas)
{
    public const int MIN_REGION = 300;
    private const int W = 1024, H = 768;

    public override string ToString() => $"regions {Regions}, found {Found}, leaks {Leaks}, splits {Splits}, areas {Areas}, smallest area {SmallestArea} px";

    public static CorpusScore Of(bool[] intended, bool[] imported)
    {
        var (regionOf, regionSizes) = Label(intended);
        var (areaOf, areaSizes) = Label(imported);
        var overlap = new Dictionary<(int Area, int Region), int>();
        for (var i = 0; i < intended.Length; i++)
            if (regionOf[i] >= 0 && areaOf[i] >= 0 && regionSizes[regionOf[i]] >= MIN_REGION)
                overlap[(areaOf[i], regionOf[i])] = overlap.GetValueOrDefault((areaOf[i], regionOf[i])) + 1;
        var real = overlap.Where(o => o.Value >= Math.Max(regionSizes[o.Key.Region] / 5, 100)).Select(o => o.Key).ToList();
        var counted = regionSizes.Count(s => s >= MIN_REGION);
        var found = overlap.Where(o => o.Value * 2 >= regionSizes[o.Key.Region]).Select(o => o.Key.Region).Distinct().Count();
        var leaks = real.GroupBy(k => k.Area).Sum(g => g.Count() - 1);
        var splits = real.GroupBy(k => k.Region).Sum(g => g.Count() - 1);
        return new CorpusScore(counted, found, leaks, splits, areaSizes.Count == 0 ? 0 : areaSizes.Min(), areaSizes.Count);
    }

    // Four-connected groups of pixels off the lines.
    private static (int[] Of, List<int> Sizes) Label(bool[] lines)
    {
        var of = new int[lines.Length];
        Array.Fill(of, -1);
        var sizes = new List<int>();
        var queue = new Queue<int>();
        for (var start = 0; start < lines.Length; start++)
        {
            if (lines[start] || of[start] >= 0)
                continue;
            var id = sizes.Count;
            var size = 0;
            of[start] = id;
            queue.Enqueue(start);
            while (queue.TryDequeue(out var p))
            {
                size++;
                int x = p % W, y = p / W;
                foreach (var q in new[] { x > 0 ? p - 1 : -1, x < W - 1 ? p + 1 : -1, y > 0 ? p - W : -1, y < H - 1 ? p + W : -1 })
                    if (q >= 0 && !lines[q] && of[q] < 0)
                    {
                        of[q] = id;
                        queue.Enqueue(q);
                    }
            }
            sizes.Add(size);
        }
        return (of, sizes);
    }
}
