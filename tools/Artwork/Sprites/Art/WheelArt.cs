using SkiaSharp;
using Sprites.Drawing;

namespace Sprites.Art;

/// <summary>
/// The colour wheel's parts. Wheel pieces share one square of <see cref="WHEEL"/> pixels whose
/// centre is the wheel's centre, so every piece turns about its own middle.
/// </summary>
public static class WheelArt
{
    public const int WHEEL = 640;
    public const int CENTER = 256;
    public const int INDICATOR = 128;

    private const float MIDDLE = WHEEL / 2f;
    private const float INNER = 118f;
    private const float OUTER = 286f;
    private const float RIM = 312f;
    private const float SEGMENT_OUTLINE = 5f;

    /// <summary>Segment 0, at the top; the others are this sprite turned by 45° steps.</summary>
    public static void Segment(SKCanvas canvas)
    {
        // Slightly less than 45° leaves a dark seam of the base between neighbours.
        using var wedge = Glyph.Soften(Shapes.Wedge(MIDDLE, MIDDLE, INNER + 6, OUTER - 6, 0, 39.5f), 6);
        Pen.Outlined(canvas, wedge, Ink.TintShade, SEGMENT_OUTLINE);
        using var lit = Shapes.Wedge(MIDDLE, MIDDLE, 0, OUTER - 22, 0, 90);
        using var face = Pen.Clip(wedge, lit);
        Pen.Fill(canvas, face, Ink.White);
    }

    /// <summary>The dark disc under the segments, with a bolt between every two segments.</summary>
    public static void Base(SKCanvas canvas)
    {
        using var disc = Shapes.Circle(MIDDLE, MIDDLE, RIM);
        Pen.Fill(canvas, disc, Ink.Outline);
        using var ring = Pen.Thicken(Shapes.Circle(MIDDLE, MIDDLE, RIM - 4), 3);
        Pen.Fill(canvas, ring, new SKColor(0x5A, 0x4B, 0x72));
        for (var i = 0; i < 8; i++)
        {
            var p = Shapes.At(MIDDLE, MIDDLE, (OUTER + RIM) / 2f + 1, 22.5f + 45f * i);
            using var bolt = Shapes.Circle(p.X, p.Y, 6);
            Pen.Fill(canvas, bolt, Ink.CreamShade);
        }
    }

    /// <summary>The centre button: a cream face, ringed by little paint dots, that the palette number sits on.</summary>
    public static void Center(SKCanvas canvas) => RoundButton.DrawFramed(canvas, CENTER, Ink.Yellow, PaintDots, null);

    /// <summary>A drop pointing down at the segment under it; tinted with the current colour.</summary>
    public static void Indicator(SKCanvas canvas)
    {
        canvas.Save();
        canvas.Scale(INDICATOR / 100f);
        using var drop = Glyph.Soften(Drop(50, 38, 30, 90), 3);
        Raised.Draw(canvas, drop, Ink.Tintable, 5, 6);
        using var glint = Shapes.Oval(39, 29, 8, 5.5f);
        Pen.Fill(canvas, glint, Ink.White);
        canvas.Restore();
    }

    /// <summary>A circle drawn out to a point straight below it, the sides tangent to the circle.</summary>
    private static SKPath Drop(float cx, float cy, float radius, float tipY)
    {
        var spread = MathF.Acos(radius / (tipY - cy)) * 180f / MathF.PI;
        return Shapes.Build(b =>
        {
            b.MoveTo(cx, tipY);
            b.LineTo(Shapes.At(cx, cy, radius, 180 - spread));
            b.ArcTo(new SKRect(cx - radius, cy - radius, cx + radius, cy + radius), 90 - spread, -(360 - 2 * spread), false);
            b.Close();
        });
    }

    private static void PaintDots(SKCanvas canvas)
    {
        using var face = new SKPaint { Color = Ink.Cream };
        canvas.DrawRect(new SKRect(0, 0, 100, 100), face);
        Tone[] colours = [Ink.Red, Ink.Orange, Ink.Yellow, Ink.Green, Ink.Blue, Ink.Purple, Ink.Red, Ink.Blue];
        for (var i = 0; i < colours.Length; i++)
        {
            var p = Shapes.At(50, 47, 31, 45f * i);
            using var dot = Shapes.Circle(p.X, p.Y, 5);
            Pen.Outlined(canvas, dot, colours[i].Face, 1.5f);
        }
    }
}
