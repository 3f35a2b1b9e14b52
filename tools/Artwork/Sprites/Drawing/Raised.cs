using SkiaSharp;

namespace Sprites.Drawing;

/// <summary>
/// The house look of a solid shape: thick outline, the face lifted a little so a darker rim shows
/// along the bottom edge, like a toy block seen slightly from above.
/// </summary>
public static class Raised
{
    public static void Draw(SKCanvas canvas, SKPath body, Tone tone, float outline, float lift, SKColor line)
    {
        Pen.Outlined(canvas, body, tone.Shade, outline, line);
        using var face = Face(body, lift);
        Pen.Fill(canvas, face, tone.Face);
    }

    public static void Draw(SKCanvas canvas, SKPath body, Tone tone, float outline, float lift) =>
        Draw(canvas, body, tone, outline, lift, Ink.Outline);

    /// <summary>The part of the body that stays in the face colour: the body moved up, cut to the body.</summary>
    public static SKPath Face(SKPath body, float lift)
    {
        using var lifted = new SKPath(body);
        lifted.Transform(SKMatrix.CreateTranslation(0, -lift));
        return Pen.Clip(lifted, body);
    }
}
