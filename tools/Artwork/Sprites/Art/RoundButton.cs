using SkiaSharp;
using Sprites.Drawing;

namespace Sprites.Art;

/// <summary>
/// The round button every icon sits on: a thick outline, a darker rim along the bottom that makes
/// it look pressable, and a glossy arc at the top left. Drawn on a 100-unit square.
/// </summary>
public static class RoundButton
{
    private const float RADIUS = 44f;
    private const float OUTLINE = 4.5f;
    private const float LIFT = 3f;
    private const float ICON_OUTLINE = 3.2f;

    public static void Draw(SKCanvas canvas, int size, ButtonLook look, Glyph icon)
    {
        canvas.Save();
        canvas.Scale(size / 100f);
        using var body = Body();
        Raised.Draw(canvas, body, look.Tone, OUTLINE, LIFT, look.Line);
        Shine(canvas, look.Tone.Light);
        icon.Draw(canvas, look.Icon, look.Line, ICON_OUTLINE);
        canvas.Restore();
    }

    /// <summary>Same button with a picture filling the face instead of a flat colour.</summary>
    public static void DrawFramed(SKCanvas canvas, int size, Tone rim, Action<SKCanvas> paintFace, Glyph? icon)
    {
        canvas.Save();
        canvas.Scale(size / 100f);
        using var body = Body();
        using var face = Raised.Face(body, LIFT);
        Pen.Outlined(canvas, body, rim.Shade, OUTLINE, Ink.Outline);
        canvas.Save();
        canvas.ClipPath(face, antialias: true);
        paintFace(canvas);
        canvas.Restore();
        Shine(canvas, Ink.Gloss);
        icon?.Draw(canvas, Ink.White, Ink.Outline, ICON_OUTLINE);
        canvas.Restore();
    }

    private static SKPath Body() => Shapes.Circle(50, 50, RADIUS);

    private static void Shine(SKCanvas canvas, SKColor light)
    {
        using var arc = Pen.Thicken(Shapes.Arc(50, 47, 34, -62, 44), 6);
        Pen.Fill(canvas, arc, light);
    }
}
