namespace TankColoring.Shared;

/// <summary>The screen in design units: 1024 wide, as tall as the screen's proportions make it.</summary>
public readonly record struct ScreenMetrics(float ScreenWidth, float ScreenHeight, float ScreenAspect, float ScreenScale, float Diagonal, bool IsPhone)
{
    public const float DESIGN_WIDTH = 1024f;
    public const float SHEET_HEIGHT = 768f;
    public const float PHONE_DIAGONAL_INCHES = 5.9f;

    /// <summary>
    /// Metrics of a screen of the given pixels and density. A density of 0 makes the diagonal
    /// infinite, so an unknown screen counts as a tablet.
    /// </summary>
    public static ScreenMetrics Compute(int pixelWidth, int pixelHeight, float dpi)
    {
        var screenHeight = DESIGN_WIDTH / ((float)pixelWidth / pixelHeight);
        var diagonal = MathF.Sqrt((float)pixelWidth * pixelWidth + (float)pixelHeight * pixelHeight) / dpi;
        return new ScreenMetrics(
            DESIGN_WIDTH,
            screenHeight,
            DESIGN_WIDTH / screenHeight,
            SHEET_HEIGHT / screenHeight,
            diagonal,
            diagonal < PHONE_DIAGONAL_INCHES);
    }
}
