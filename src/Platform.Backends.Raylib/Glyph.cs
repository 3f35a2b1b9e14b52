namespace Platform.Backends.Raylib;

/// <summary>
/// One glyph of an atlas in atlas pixels: its source rectangle (top-down, padding included), where
/// that rectangle sits from the pen position and the line's top, and how far the pen moves.
/// </summary>
internal readonly record struct Glyph(float X, float Y, float Width, float Height, float OffsetX, float OffsetY, float Advance)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;
}
