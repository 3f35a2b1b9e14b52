using SkiaSharp;
using Sprites.Drawing;

namespace Sprites.Art;

/// <summary>
/// The mark laid over an exported picture: a small badge with the icon and the game's name in the
/// bottom right corner; the rest stays clear so the child's colouring is untouched.
/// </summary>
public static class WatermarkArt
{
    public const int WIDTH = 2048;
    public const int HEIGHT = 1536;

    private const float MARGIN = 40;
    private const float BADGE = 104;
    private const float TEXT = 44;
    private const float OUTLINE = 5;

    public static void Draw(SKCanvas canvas, string title, Lettering letters)
    {
        var textWidth = letters.InkWidth(title, TEXT);
        var width = BADGE + textWidth + BADGE * 0.45f;
        var right = WIDTH - MARGIN;
        var bottom = HEIGHT - MARGIN;
        var left = right - width;
        var top = bottom - BADGE;
        using var pill = Shapes.RoundRect(left, top, right, bottom, BADGE / 2);
        Raised.Draw(canvas, pill, new Tone(Ink.Cream, Ink.CreamShade, Ink.White), OUTLINE, 6);
        canvas.Save();
        canvas.Translate(left + 10, top + 10);
        TankIconArt.Draw(canvas, (int)(BADGE - 26));
        canvas.Restore();
        using var name = letters.Centered(title, TEXT, left + BADGE + textWidth / 2 - 4, top + BADGE / 2 - 3);
        Pen.Fill(canvas, name, Ink.Outline);
    }
}
