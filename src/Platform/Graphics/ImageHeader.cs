namespace Platform.Graphics;

/// <summary>
/// An image file's format ("png", "jpeg", "webp", "bmp", "gif") and stored size, and whether its
/// EXIF orientation turns it a quarter, which swaps width and height once upright.
/// </summary>
public readonly record struct ImageHeader(string Format, int Width, int Height, bool QuarterTurn)
{
    public (int Width, int Height) Upright => QuarterTurn ? (Height, Width) : (Width, Height);
}
