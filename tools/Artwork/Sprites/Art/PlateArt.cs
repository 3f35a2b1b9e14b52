using SkiaSharp;
using Sprites.Catalog;
using Sprites.Drawing;

namespace Sprites.Art;

/// <summary>
/// Rounded plates drawn in pixels for 9-slice stretching. Everything that is not a straight band
/// (corners, the gloss line's ends) stays inside the borders, so the middle stretches cleanly.
/// </summary>
public static class PlateArt
{
    public static Tone Paper { get; } = new(Ink.Cream, Ink.CreamShade, Ink.White);
    public static Tone Sky { get; } = new(new(0xE6, 0xF4, 0xFF), new(0xB3, 0xD7, 0xF2), Ink.White);

    public static void Draw(SKCanvas canvas, int width, int height, Tone tone, PlateStyle style)
    {
        // One pixel between the outline and the sprite's edge, so its anti-aliasing is not cut.
        var inset = style.Outline + 1;
        using var body = Shapes.RoundRect(inset, inset, width - inset, height - inset, style.Corner);
        Raised.Draw(canvas, body, tone, style.Outline, style.Lift);
        if (style.Gloss)
        {
            var y = inset + style.Corner * 0.45f;
            using var gloss = Pen.Thicken(Shapes.Polyline(new(style.Corner + 6, y), new(width - style.Corner - 6, y)), style.Outline);
            Pen.Fill(canvas, gloss, tone.Light);
        }
        if (style.InnerLine)
        {
            var edge = inset + style.Outline * 2;
            using var line = Shapes.RoundRect(edge, edge, width - edge, height - edge - style.Lift, style.Corner - style.Outline * 2);
            Pen.Stroke(canvas, line, tone.Shade, style.Outline * 0.4f);
        }
    }

    /// <summary>Borders that hold the corners and the bottom rim: corner radius plus a margin.</summary>
    public static NineSlice Slice(PlateStyle style)
    {
        var side = (int)MathF.Ceiling(style.Outline + 1 + style.Corner + 8);
        return new NineSlice(side, side, side, side + (int)style.Lift);
    }
}
