/*
 * Checks that TakeImages moves the images of one visit to the next instead of sharing them, and
 * leaves destroyed ones behind.
 */
using Platform.Graphics;
using TankColoring.Engine;

namespace TankColoring.Tests.Engine;

/// <summary>The picture files alone: the images handed from one visit to the next.</summary>
public class PictureFilesTests
{
    [Fact]
    public void TheNextVisitTakesTheLivingImagesAndTheLastKeepsNone()
    {
        var last = new PictureFiles { Example = new Texture2D(2, 2), Mini = new Texture2D(2, 2), Border = new Texture2D(2, 2) };
        // Kept apart because the move empties last.Border, and the same object has to be
        // recognised in the next visit.
        var border = last.Border;
        last.Example.Destroy();

        var next = new PictureFiles();
        next.TakeImages(last);

        Assert.Equal((null, null, null), (last.Example, last.Mini, last.Border));
        Assert.Null(next.Example);
        Assert.NotNull(next.Mini);
        Assert.Same(border, next.Border);
    }
}
