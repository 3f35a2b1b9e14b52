using SkiaSharp;
using Sprites.Drawing;

namespace Sprites.Art;

/// <summary>Puffy background clouds, outlined softly so they stay behind the buttons. 100 × 50 units.</summary>
public static class CloudArt
{
    private static readonly Tone puff = new(Ink.White, new(0xE2, 0xEC, 0xF8), Ink.White);

    /// <param name="bumps">Circles (x, y, radius) that make the top of the cloud.</param>
    public static void Draw(SKCanvas canvas, int width, (float X, float Y, float R)[] bumps)
    {
        canvas.Save();
        canvas.Scale(width / 100f);
        var parts = bumps.Select(b => Shapes.Circle(b.X, b.Y, b.R)).Append(Shapes.RoundRect(8, 28, 92, 46, 9)).ToArray();
        using var cloud = Pen.Union(parts);
        foreach (var part in parts)
        {
            part.Dispose();
        }
        Raised.Draw(canvas, cloud, puff, 2.2f, 3, Ink.SoftLine);
        canvas.Restore();
    }
}
