using SkiaSharp;

namespace Pictures.Drawing;

/// <summary>One closed shape of a picture, or a bare line when <see cref="Colour"/> is <see cref="LINE"/>.</summary>
public sealed record Shape(SKPath Path, int Colour, float StrokeWidth)
{
    public const int LINE = -1;

    public bool IsFilled => Colour != LINE;
}
