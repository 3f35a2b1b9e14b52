using Pictures.Drawing;
using SkiaSharp;

namespace Pictures.Parts;

/// <summary>Streams, bridges and shores, in the sky's colour so water reads as water.</summary>
public static class Water
{
    /// <summary>A stream winding from the horizon at <paramref name="farX"/> down to the sheet's bottom at <paramref name="nearX"/>.</summary>
    public static void Stream(Sketch s, Roles r, float farX, float horizon, float nearX, float nearWidth)
    {
        float far = nearWidth * 0.18f, midX = (farX + nearX) / 2 + nearWidth * 0.2f, midY = (horizon + 790) / 2;
        var path = new SKPath();
        path.MoveTo(farX - far, horizon);
        path.CubicTo(midX - nearWidth * 0.4f, midY - 60, midX - nearWidth * 0.5f, midY + 60, nearX - nearWidth / 2, 790);
        path.LineTo(nearX + nearWidth / 2, 790);
        path.CubicTo(midX + nearWidth * 0.5f, midY + 60, midX + nearWidth * 0.2f, midY - 60, farX + far, horizon);
        path.Close();
        s.Fill(path, r.Sky);
    }

    /// <summary>A stone bridge with one arch, its deck at <paramref name="deckY"/>; water shows through the arch.</summary>
    public static void Bridge(Sketch s, Roles r, float x, float deckY, float w)
    {
        float h = w * 0.36f;
        using var body = Geo.Rect(x, deckY, w, h, 8);
        using var arch = Geo.Ellipse(x + w / 2, deckY + h + 4, w * 0.32f, h * 0.72f);
        s.Fill(body.Op(arch, SKPathOp.Difference), r.Trunk);
        s.Fill(Geo.Rect(x - 10, deckY - 18, w + 20, 24, 8), r.Hub);
        for (int i = 0; i < 4; i++)
            s.Fill(Geo.Rect(x + 4 + i * (w - 32) / 3, deckY - 46, 24, 34, 6), r.Hub);
    }

    /// <summary>Sea from <paramref name="top"/> to a wavy beach near <paramref name="shore"/>, the sand <paramref name="beach"/> deep.</summary>
    public static void Shore(Sketch s, Roles r, float x0, float x1, float top, float shore, float beach, int sand)
    {
        s.Fill(Geo.Rect(x0, top, x1 - x0, shore - top + 24), r.Sky);
        var waves = new List<(float X, float Y)>();
        for (float x = x0; x < x1; x += 120) waves.Add((x, shore + (waves.Count % 2 == 0 ? 0 : 14)));
        waves.Add((x1, shore));
        s.Fill(Geo.Land(shore + beach, [.. waves]), sand);
    }
}
