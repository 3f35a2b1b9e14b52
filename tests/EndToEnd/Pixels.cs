using SkiaSharp;

namespace EndToEnd;

/// <summary>How the tests compare screenshots: colours within a few levels, and crops of a node.</summary>
public static class Pixels
{
    public static bool Near(SKColor a, SKColor b, int tolerance = 8) =>
        Math.Abs(a.Red - b.Red) < tolerance && Math.Abs(a.Green - b.Green) < tolerance && Math.Abs(a.Blue - b.Blue) < tolerance;

    /// <summary>The node's rectangle cut out of the screenshot, which is disposed.</summary>
    public static SKBitmap Crop(SKBitmap shot, Node node)
    {
        var crop = new SKBitmap(node.W, node.H);
        shot.ExtractSubset(crop, new SKRectI(node.X, node.Y, node.X + node.W, node.Y + node.H));
        shot.Dispose();
        return crop;
    }

    /// <summary>True when two pictures differ by less than one level per channel on average.</summary>
    public static bool SameLook(SKBitmap a, SKBitmap b)
    {
        long difference = 0;
        for (var y = 0; y < Math.Min(a.Height, b.Height); y++)
        {
            for (var x = 0; x < Math.Min(a.Width, b.Width); x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                difference += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
            }
        }
        return difference < a.Width * a.Height * 3;
    }
}
