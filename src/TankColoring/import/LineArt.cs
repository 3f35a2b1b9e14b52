using Platform.Graphics;

namespace TankColoring.Import;

/// <summary>
/// Turns a drawing on paper into the outline of a colouring page: true where the outline is.
/// Every line is at least 3 pixels wide, breaks of up to 4 pixels in a line are closed so that
/// no fill runs through them, and no area is smaller than <see cref="MIN_AREA_PIXELS"/>.
/// </summary>
public static class LineArt
{
    /// <summary>The smallest area the book's own pictures have: smaller ones are hard to hit and easy to miss.</summary>
    public const int MIN_AREA_PIXELS = 80;

    // A single pixel grown by this becomes a 3 × 3 square: lines of 1 pixel come out 3 wide.
    private const int THICKEN_RADIUS_SQUARED = 2;
    // Line ends up to this far apart grow into each other and stay joined when shrunk back.
    private const int CLOSE_RADIUS_SQUARED = 9;
    // Dots of ink smaller than this, once thickened, are dirt on the paper.
    private const int MIN_DOT_PIXELS = 40;

    public static bool[] Extract(ReadOnlySpan<Rgba32> pixels, int width, int height)
    {
        var ink = InkThreshold.Find(pixels, width, height);
        ink = Morphology.Grow(ink, width, height, THICKEN_RADIUS_SQUARED);
        ink = Morphology.Shrink(Morphology.Grow(ink, width, height, CLOSE_RADIUS_SQUARED), width, height, CLOSE_RADIUS_SQUARED);
        InkCleanup.RemoveInkDots(ink, width, height, MIN_DOT_PIXELS);
        InkCleanup.FillSmallAreas(ink, width, height, MIN_AREA_PIXELS);
        return ink;
    }
}
