using Platform.Graphics;
using TankColoring.Engine;
using static TankColoring.Tests.Engine.Masks;

namespace TankColoring.Tests.Engine;

public class AreaTests
{
    private static PaintController Build(Texture2D mask)
    {
        var controller = new PaintController();
        Assert.True(controller.SetMask(mask));
        controller.CalculateAreaIndexs();
        return controller;
    }

    public static TheoryData<string, int[]> Cases() => new()
    {
        // Distinct pixels per area, in the order the areas are found: area pixels plus rim.
        { "all ink", [] },
        { "all paper", [W * H] },
        { "corner squares", [100 + 40, 100 + 40] },
        { "split by a line", [512 * H + H, 511 * H + H] },
        { "lone pixel", [1 + 4] },
    };

    private static Texture2D MaskFor(string name) => name switch
    {
        "all ink" => Ink(),
        "all paper" => Paper(),
        "corner squares" => CornerSquares(),
        "split by a line" => SplitByLine(),
        _ => LonePixel(),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AreasHoldTheirPixelsAndRimAndEveryFillablePixelOnce(string name, int[] distinctPerArea)
    {
        var controller = Build(MaskFor(name));

        Assert.Equal(distinctPerArea, controller.areaIndexs.Select(a => a.Distinct().Count()));
        var owners = new int[W * H];
        foreach (var area in controller.areaIndexs)
        {
            foreach (var pixel in area.Distinct())
            {
                if (controller.maskBits[pixel])
                    owners[pixel]++;
            }
        }
        for (var i = 0; i < owners.Length; i++)
            Assert.Equal(controller.maskBits[i] ? 1 : 0, owners[i]);
        AssertFillListsMatchWalkLists(controller);
    }

    [Fact]
    public void FillListsHoldExactlyTheWalkListsPixelsOnSpeckledMasks()
    {
        // Random ink gives rim pixels shared by three or four areas and areas on every edge.
        var random = new Random(7);
        foreach (var inkShare in new[] { 0.3, 0.5, 0.7 })
        {
            var mask = Paper();
            var pixels = mask.GetPixels();
            for (var i = 0; i < pixels.Length; i++)
                pixels[i] = random.NextDouble() < inkShare ? new Rgba32(0, 0, 0, 255) : pixels[i];
            mask.SetPixels(pixels);

            AssertFillListsMatchWalkLists(Build(mask));
        }
    }

    // A tap paints from the fill lists; they must hold the same pixels as the walk lists, once each.
    private static void AssertFillListsMatchWalkLists(PaintController controller)
    {
        Assert.Equal(controller.areaIndexs.Count, controller.areaFills.Count);
        for (var a = 0; a < controller.areaIndexs.Count; a++)
        {
            var fill = controller.areaFills[a].ToArray();
            Assert.Equal(controller.areaIndexs[a].Distinct().Order(), fill.Order());
            Assert.Equal(fill.Length, fill.Distinct().Count());
        }
        AssertMeasuresMatchWalkLists(controller);
    }

    // Size, first pixel, bounds and the pixel-to-area lookup, worked out again from the walk lists.
    private static void AssertMeasuresMatchWalkLists(PaintController controller)
    {
        var fillable = 0;
        for (var a = 0; a < controller.areaIndexs.Count; a++)
        {
            var own = controller.areaIndexs[a].Where(i => controller.maskBits[i]).Distinct().ToArray();
            if (own.Length == 0)
                continue;
            fillable += own.Length;
            Assert.Equal(own.Length, controller.AreaSize(a));
            Assert.Equal((own.Min() % W, own.Min() / W), controller.AreaPixel(a));
            Assert.Equal((own.Min(i => i % W), own.Min(i => i / W), own.Max(i => i % W), own.Max(i => i / W)), controller.AreaBounds(a));
            Assert.All(own, i => Assert.Equal(a, controller.AreaAt(i % W, i / W)));
        }
        Assert.Equal(controller.maskBits.Count(b => b), fillable);
        Assert.Equal(fillable, controller.FillablePixels);
        Assert.Equal(controller.maskBits, controller.bufferBits);
    }

    public static TheoryData<string> WalkMasks() => ["speckled, half ink", "speckled, mostly ink", "edges and corners", "all paper"];

    private static Texture2D WalkMask(string name) => name switch
    {
        // Lone pixels, rims shared by up to four areas, areas on every edge and corner.
        "speckled, half ink" => Speckled(0.5, 5),
        "speckled, mostly ink" => Speckled(0.75, 6),
        // The bottom row joined to a strip up the right edge, lone pixels in the top corners, a lone pixel beside the strip.
        "edges and corners" => Ink().Hole(0, 0, W, 1).Hole(W - 1, 1, 1, 300).Hole(0, H - 1, 1, 1).Hole(W - 1, H - 1, 1, 1).Hole(W - 3, 5, 1, 1),
        _ => Paper(),
    };

    [Theory]
    [MemberData(nameof(WalkMasks))]
    public void EachListIsTheBreadthFirstWalkFromItsAreasFirstPixelWithItsRepeats(string name)
    {
        var controller = Build(WalkMask(name));
        var expected = ReferenceWalks(controller.maskBits);

        Assert.Equal(expected.Count, controller.areaIndexs.Count);
        for (var a = 0; a < expected.Count; a++)
        {
            var walk = controller.areaIndexs[a];
            Assert.Equal(expected[a], walk.ToArray());
            // Membership is answered without a walk: it must agree with the list around the whole area.
            var listed = expected[a].ToHashSet();
            var (minX, maxX) = (listed.Min(i => i % W), listed.Max(i => i % W));
            var (minY, maxY) = (listed.Min(i => i / W), listed.Max(i => i / W));
            var wrong = new List<int>();
            for (var y = minY; y <= maxY; y++)
            {
                for (var x = minX; x <= maxX; x++)
                {
                    if (walk.Contains(Index(x, y)) != listed.Contains(Index(x, y)))
                        wrong.Add(Index(x, y));
                }
            }
            Assert.Empty(wrong);
        }
    }

    // The areas as defined, written plainly: scan in index order, and from every fillable pixel
    // not reached yet walk breadth first, listing every neighbour and queueing the fillable ones
    // not reached yet. A lone pixel, never reached from a neighbour, ends its own list.
    private static List<int[]> ReferenceWalks(bool[] mask)
    {
        var reached = new bool[mask.Length];
        var walks = new List<int[]>();
        for (var seed = 0; seed < mask.Length; seed++)
        {
            if (!mask[seed] || reached[seed])
                continue;
            var list = new List<int>();
            var queue = new Queue<(int X, int Y)>();
            queue.Enqueue((seed % W, seed / W));
            while (queue.TryDequeue(out var at))
            {
                foreach (var (x, y) in new[] { (at.X, at.Y - 1), (at.X + 1, at.Y), (at.X - 1, at.Y), (at.X, at.Y + 1) })
                {
                    if (x < 0 || x >= W || y < 0 || y >= H)
                        continue;
                    var j = Index(x, y);
                    list.Add(j);
                    if (mask[j] && !reached[j])
                    {
                        reached[j] = true;
                        queue.Enqueue((x, y));
                    }
                }
            }
            if (!reached[seed])
            {
                reached[seed] = true;
                list.Add(seed);
            }
            walks.Add([.. list]);
        }
        return walks;
    }

    [Fact]
    public void ATwoPixelGroupIsWalkedInNeighbourOrderWithTheSeedWalkedTwice()
    {
        var p = Index(5, 5);
        var controller = Build(Ink().Hole(5, 5, 2, 1));

        int[] expected =
        [
            p - W, p + 1, p - 1, p + W,             // the seed: below, right, left, above
            p + 1 - W, p + 2, p, p + 1 + W,         // its neighbour, which reaches back to the seed
            p - W, p + 1, p - 1, p + W,             // the seed again, only repeats
        ];
        Assert.Equal(expected, controller.areaIndexs.Single().ToArray());
    }

    [Fact]
    public void TheSameMaskGivesTheSameListsAfterAnotherPictureUsedTheBuffers()
    {
        var mask = CornerSquares().Hole(600, 10, 50, 300).Hole(0, 700, 3, 3);
        var first = Build(mask).areaIndexs.Select(a => a.ToArray()).ToList();

        var controller = Build(Paper());
        Assert.True(controller.SetMask(mask));
        controller.CalculateAreaIndexs();

        Assert.Equal(first, controller.areaIndexs.Select(a => a.ToArray()).ToList());
        AssertFillListsMatchWalkLists(controller);
        var lowest = controller.areaIndexs.Select(a => a.Where(i => controller.maskBits[i]).Min()).ToList();
        Assert.Equal(lowest.Order(), lowest);
    }

    [Fact]
    public void TheOrderBySizeFollowsTheNextPictureWithAsManyAreas()
    {
        var controller = Build(Ink().Hole(0, 0, 20, 20).Hole(100, 100, 5, 5));
        Assert.Equal([0, 1], controller.AreasBySize().ToArray());

        Assert.True(controller.SetMask(Ink().Hole(0, 0, 5, 5).Hole(100, 100, 20, 20)));
        controller.CalculateAreaIndexs();

        Assert.Equal([1, 0], controller.AreasBySize().ToArray());
    }

    [Theory]
    [InlineData(1024, 767)]
    [InlineData(1023, 768)]
    [InlineData(2, 2)]
    [InlineData(2048, 1536)]
    public void AMaskOfAnotherSizeIsRefused(int width, int height)
    {
        Assert.False(new PaintController().SetMask(new Texture2D(width, height)));
    }
}
