/*
 * Checks that a second `CanvasAreas` takes over the first one's arrays through TakeBuffers, yet
 * finds no areas until SetMask and CalculateAreaIndexs have run on it.
 */
using TankColoring.Engine;
using static TankColoring.Tests.Engine.Masks;

namespace TankColoring.Tests.Engine;

/// <summary>The areas alone: the next picture reuses the large arrays but never the last picture's areas.</summary>
public class CanvasAreasTests
{
    [Fact]
    public void TheNextAreasTakeTheArraysButAnswerNothingUntilBuilt()
    {
        var last = new CanvasAreas();
        Assert.True(last.SetMask(SplitByLine()));
        last.CalculateAreaIndexs();
        var mask = last.maskBits;
        var fills = last.areaFills;

        var next = new CanvasAreas();
        next.TakeBuffers(last);

        // The arrays move rather than being shared: the giver is left with none.
        Assert.Equal((0, 0), (last.maskBits.Length, last.areaFills.Count));
        Assert.Same(mask, next.maskBits);
        Assert.Same(fills, next.areaFills);
        Assert.Empty(next.areaIndexs);

        Assert.True(next.SetMask(CornerSquares()));
        next.CalculateAreaIndexs();
        Assert.Equal((2, 2), (next.areaIndexs.Count, next.areaFills.Count));
        // (10, 10) lies outside both squares, so it has no area: -1.
        Assert.Equal((0, 1, -1), (next.AreaAt(105, 105), next.AreaAt(115, 115), next.AreaAt(10, 10)));
    }
}
