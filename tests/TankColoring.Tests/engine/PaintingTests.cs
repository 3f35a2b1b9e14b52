using Platform.Graphics;
using TankColoring.Engine;
using static TankColoring.Tests.Engine.Masks;

namespace TankColoring.Tests.Engine;

public class PaintingTests
{
    private static readonly Rgba32 COLOR = new(10, 20, 30, 255);

    public static TheoryData<string> MaskNames() => ["all paper", "split by line", "lone pixel", "corner squares", "random ink"];

    private static Texture2D MaskNamed(string name)
    {
        switch (name)
        {
            case "all paper":
                return Paper();
            case "split by line":
                return SplitByLine();
            case "lone pixel":
                return LonePixel();
            case "corner squares":
                return CornerSquares();
        }
        // Rims shared by up to four areas, areas on every edge, runs of one pixel.
        var random = new Random(11);
        var mask = Paper();
        var pixels = mask.GetPixels();
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = random.NextDouble() < 0.45 ? new Rgba32(0, 0, 0, 255) : pixels[i];
        mask.SetPixels(pixels);
        return mask;
    }

    // The copy a tap makes must equal the state copied whole and then painted at every entry of the area's walk list.
    [Theory]
    [MemberData(nameof(MaskNames))]
    public void TheCopyWithTheFillEqualsACopyPaintedFromTheWalkList(string name)
    {
        var controller = new PaintController();
        Assert.True(controller.SetMask(MaskNamed(name)));
        controller.CalculateAreaIndexs();
        var random = new Random(3);
        var source = new Rgba32[W * H];
        for (var i = 0; i < source.Length; i++)
            source[i] = new Rgba32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
        var target = new Rgba32[W * H];

        // A dozen areas spread over the picture, the largest and the last: each check compares 3 MiB.
        var count = controller.areaIndexs.Count;
        var largest = Enumerable.Range(0, count).MaxBy(a => controller.areaIndexs[a].Count);
        var areas = Enumerable.Range(0, count).Where(a => a % Math.Max(1, count / 12) == 0).Concat([largest, count - 1]).Distinct();
        foreach (var a in areas)
        {
            target.AsSpan().Fill(new Rgba32(1, 2, 3, 4));
            PaintController.CopyPainted(source, target, controller.areaFills.Runs(a), COLOR);

            var expected = (Rgba32[])source.Clone();
            foreach (var j in controller.areaIndexs[a])
                expected[j] = COLOR;
            Assert.True(expected.AsSpan().SequenceEqual(target), $"{name}, area {a}");
        }
    }
}
