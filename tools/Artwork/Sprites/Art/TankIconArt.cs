/*
 * Paints the application icon back to front: plate, hill, paint splash, brush, then tank. The
 * order matters, because the brush must cover part of the splash and the turret must hide the
 * brush's near end to make it read as a gun. Draw sets the scale from 100 units to pixels, and the
 * helpers rely on it being in force.
 */
using SkiaSharp;
using Sprites.Drawing;

namespace Sprites.Art;

/// <summary>
/// The application icon: a friendly green tank on a hill whose gun is a paint brush, dabbing
/// red paint into the sky. Drawn on a 100-unit square.
/// </summary>
public static class TankIconArt
{
    /// <summary>
    /// Base outline width in units, so it grows with the icon: at 512 pixels it is 2.2 × 5.12,
    /// about 11 pixels. Smaller parts use a fraction of it.
    /// </summary>
    private const float LINE = 2.2f;

    /// <summary>
    /// In each of these tones the first colour is the face and the second its darker shade.
    /// </summary>
    private static readonly Tone sky = new(new(0x8E, 0xD3, 0xF7), new(0x5F, 0xB4, 0xE8), Ink.White);
    private static readonly Tone track = new(new(0x6B, 0x65, 0x78), new(0x4B, 0x45, 0x58), Ink.White);
    private static readonly Tone wood = new(new(0xE0, 0x9A, 0x52), new(0xB8, 0x74, 0x32), Ink.White);
    private static readonly Tone metal = new(new(0xD8, 0xDC, 0xE6), new(0xA8, 0xAE, 0xBC), Ink.White);

    public static void Draw(SKCanvas canvas, int size)
    {
        canvas.Save();
        canvas.Scale(size / 100f);
        using var plate = Shapes.RoundRect(4, 4, 96, 96, 22);
        Raised.Draw(canvas, plate, sky, LINE * 1.4f, 3);
        // This inner save limits the clip to the hill; without the matching restore, the splash,
        // brush and tank would be clipped too.
        canvas.Save();
        canvas.ClipPath(plate, antialias: true);
        // The oval's top is at 112 - 34 = 78, above the tracks' bottom at 83, so the tank sits in
        // the grass. It spans -20 to 120 and needs the clip.
        using var hill = Shapes.Oval(50, 112, 70, 34);
        Pen.Outlined(canvas, hill, Ink.Green.Light, LINE);
        canvas.Restore();
        Splash(canvas);
        Brush(canvas);
        Tank(canvas);
        canvas.Restore();
    }

    private static void Brush(SKCanvas canvas)
    {
        canvas.Save();
        // The brush is laid out flat along y = 46 and then turned upwards. Its tip at (99, 46)
        // ends near (92, 21), beside the red blot, while the handle's start stays within the
        // turret.
        canvas.RotateDegrees(-32, 52, 46);
        using var handle = Shapes.RoundRect(48, 42.5f, 80, 49.5f, 3.5f);
        Raised.Draw(canvas, handle, wood, LINE, 1.5f);
        // Overlaps the handle by 2 units and the bristles by 1, so no sky shows at the joints.
        using var ferrule = Shapes.RoundRect(78, 41, 86, 51, 2);
        Raised.Draw(canvas, ferrule, metal, LINE, 1.5f);
        using var bristles = Shapes.Build(b =>
        {
            b.MoveTo(85, 41.5f);
            b.CubicTo(92, 41.5f, 97, 44, 99, 46);
            b.CubicTo(97, 48, 92, 50.5f, 85, 50.5f);
            b.Close();
        });
        Raised.Draw(canvas, bristles, Ink.Red, LINE, 1.5f);
        canvas.Restore();
    }

    private static void Tank(SKCanvas canvas)
    {
        using var body = Glyph.Soften(Shapes.Polygon(new(14, 66), new(20, 55), new(76, 55), new(84, 66)), 2);
        using var tracks = Shapes.RoundRect(14, 64, 80, 83, 9.5f);
        using var turret = Shapes.RoundRect(29, 40, 61, 58, 9);
        Raised.Draw(canvas, tracks, track, LINE, 2);
        // Gives five wheels, at 23, 35.25, 47.5, 59.75 and 72. Steps of 12.25 are exact in a
        // float, so the last one meets the limit of 72 without rounding trouble.
        for (var x = 23f; x <= 72f; x += 12.25f)
        {
            using var wheel = Shapes.Circle(x, 73.5f, 5.2f);
            Raised.Draw(canvas, wheel, metal, LINE * 0.8f, 1.2f);
        }
        // Drawn after the tracks and wheels to cover the tracks' top edge; the turret follows and
        // overlaps the hull by 3 units.
        Raised.Draw(canvas, body, Ink.Green, LINE, 2.5f);
        Raised.Draw(canvas, turret, Ink.Green, LINE, 2.5f);
        using var hatch = Shapes.RoundRect(37, 35, 51, 41, 3);
        Raised.Draw(canvas, hatch, Ink.Green, LINE, 1.5f);
        using var star = Glyph.Soften(Shapes.Star(45, 49.5f, 5.5f, 2.4f, 5, 0), 0.6f);
        Pen.Outlined(canvas, star, Ink.Yellow.Face, LINE * 0.6f);
        using var shine = Pen.Thicken(Shapes.Polyline(new(33, 44.5f), new(39, 43.5f)), 2.2f);
        Pen.Fill(canvas, shine, Ink.Green.Light);
    }

    /// <summary>Paint dabs where the brush touches the sky.</summary>
    private static void Splash(SKCanvas canvas)
    {
        // The first two circles overlap and merge into one outline; the third lies clear of them
        // as a loose drop.
        using var blot = Pen.Union(
            Shapes.Circle(80, 20, 8),
            Shapes.Circle(71, 14, 3.5f),
            Shapes.Circle(90, 28, 3));
        Pen.Outlined(canvas, blot, Ink.Red.Face, LINE);
        using var dots = Pen.Union(Shapes.Circle(88, 12, 2.2f), Shapes.Circle(64, 22, 1.8f));
        Pen.Outlined(canvas, dots, Ink.Yellow.Face, LINE * 0.7f);
    }
}
