using Pictures.Drawing;
using SkiaSharp;

namespace Pictures.Parts;

/// <summary>Sun, clouds and birds.</summary>
public static class Sky
{
    public static void Backdrop(Sketch s, int colour) => s.Fill(Geo.Rect(-20, -20, 1064, 808), colour);

    /// <summary>A sun with separate rounded rays (each its own area) or a zigzag crown when <paramref name="crown"/>.</summary>
    public static void Sun(Sketch s, float cx, float cy, float r, int rays, int colour, bool crown = false)
    {
        if (crown)
        {
            s.Fill(Geo.Star(cx, cy, r * 1.55f, Math.Max(rays, 14), 0.8f), colour);
        }
        else
        {
            for (int i = 0; i < rays; i++)
            {
                float a = i * 360f / rays;
                using var ray = Geo.Rect(r + 12, -10, r * 0.55f + 14, 20, 10);
                ray.Transform(SKMatrix.CreateRotationDegrees(a).PostConcat(SKMatrix.CreateTranslation(cx, cy)));
                s.Fill(ray, colour);
            }
        }
        s.Fill(Geo.Circle(cx, cy, r), colour);
    }

    /// <summary>A cloud of <paramref name="puffs"/> round puffs on a flat bottom, <paramref name="w"/> wide.</summary>
    public static void Cloud(Sketch s, float x, float y, float w, int colour, int puffs = 3)
    {
        var circles = new List<(float, float, float)>();
        float r = w / (puffs + 1);
        for (int i = 0; i < puffs; i++)
        {
            float px = x + r + i * (w - 2 * r) / Math.Max(1, puffs - 1);
            float lift = i == puffs / 2 ? r * 0.55f : (i % 2) * r * 0.25f;
            circles.Add((px, y - lift, r * (i == puffs / 2 ? 1.25f : 1f)));
        }
        using var puffed = Geo.Blob([.. circles]);
        using var flat = Geo.Rect(x + r * 0.4f, y - r * 0.2f, w - r * 0.8f, r * 0.9f, r * 0.45f);
        s.Fill(puffed.Op(flat, SKPathOp.Union), colour);
    }

    /// <summary>A flying bird as a soft "m" line.</summary>
    public static void Bird(Sketch s, float x, float y, float size)
    {
        var path = new SKPath();
        path.MoveTo(x - size, y);
        path.QuadTo(x - size / 2, y - size * 0.6f, x, y);
        path.QuadTo(x + size / 2, y - size * 0.6f, x + size, y);
        s.Line(path, 4);
    }

    /// <summary>A rainbow of bands (outermost first) around a centre below the horizon; hills hide its feet.</summary>
    public static void Rainbow(Sketch s, Roles r, float cx, float cy, float radius, float band, params int[] colours)
    {
        for (int i = 0; i <= colours.Length; i++)
        {
            float rr = radius - i * band;
            var arc = new SKPath();
            arc.AddArc(new SKRect(cx - rr, cy - rr, cx + rr, cy + rr), 180, 180);
            arc.Close();
            s.Fill(arc, i < colours.Length ? colours[i] : r.Sky);
        }
    }
}
