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
