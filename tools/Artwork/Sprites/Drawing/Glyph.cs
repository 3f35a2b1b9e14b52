using SkiaSharp;

namespace Sprites.Drawing;

/// <summary>
/// An icon as a filled shape plus optional detail lines drawn in the outline colour on top
/// (the slits of a bin, the text lines of a book).
/// </summary>
public sealed record Glyph(SKPath Shape, SKPath? Details = null)
{
    public void Draw(SKCanvas canvas, SKColor fill, SKColor line, float outline)
    {
        Pen.Outlined(canvas, Shape, fill, outline, line);
        if (Details is not null)
        {
            Pen.Stroke(canvas, Details, line, outline * 1.1f);
        }
    }

    /// <summary>Rounds the corners of a hard-edged shape by growing it a little with round joins.</summary>
    public static SKPath Soften(SKPath shape, float radius) => Pen.Union(shape, Pen.Thicken(shape, radius * 2));
}
