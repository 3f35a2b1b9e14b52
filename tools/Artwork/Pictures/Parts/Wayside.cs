using Pictures.Drawing;

namespace Pictures.Parts;

/// <summary>Small things by the road and in the fields: signposts, hay bales, mushrooms, rocks, apple trees.</summary>
public static class Wayside
{
    /// <summary>A signpost with two blank arrow boards, one each way.</summary>
    public static void Signpost(Sketch s, Roles r, float x, float groundY, float h)
    {
        s.Fill(Geo.Rect(x - 9, groundY - h, 18, h + 6, 4), r.Trunk);
        Arrow(s, r.Cloud, x - 6, groundY - h * 0.92f, h * 0.6f, 1);
        Arrow(s, r.Sun, x + 6, groundY - h * 0.62f, h * 0.55f, -1);
    }

    static void Arrow(Sketch s, int colour, float x, float y, float w, int dir)
    {
        float h = 40, tip = 26 * dir;
        s.Fill(Geo.Soft(5, (x, y), (x + dir * w, y), (x + dir * w + tip, y + h / 2), (x + dir * w, y + h), (x, y + h)), colour);
    }

    /// <summary>A round hay bale lying in the field: the roll's side and its rolled-up end.</summary>
    public static void HayBale(Sketch s, Roles r, float x, float groundY, float radius)
    {
        float cy = groundY - radius;
        s.Fill(Geo.Rect(x - radius * 1.2f, groundY - radius * 2, radius * 2.2f, radius * 2 + 4, radius * 0.45f), r.Sun);
        s.Fill(Geo.Ellipse(x + radius, cy + 2, radius * 0.5f, radius), r.Detail);
        s.Fill(Geo.Ellipse(x + radius + 2, cy + 2, radius * 0.22f, radius * 0.45f), r.Sun);
    }

    /// <summary>A toadstool: pale stem, red cap with two white spots.</summary>
    public static void Mushroom(Sketch s, Roles r, float x, float groundY, float size)
    {
        s.Fill(Geo.Rect(x - size * 0.18f, groundY - size * 0.7f, size * 0.36f, size * 0.7f + 4, size * 0.12f), r.Cloud);
        float capY = groundY - size * 0.62f;
        var cap = new SkiaSharp.SKPath();
        cap.MoveTo(x - size * 0.6f, capY);
        cap.CubicTo(x - size * 0.6f, capY - size * 0.75f, x + size * 0.6f, capY - size * 0.75f, x + size * 0.6f, capY);
        cap.Close();
        s.Fill(cap, r.Emblem);
        s.Fill(Geo.Circle(x - size * 0.22f, capY - size * 0.24f, size * 0.12f), r.Cloud);
        s.Fill(Geo.Circle(x + size * 0.2f, capY - size * 0.32f, size * 0.1f), r.Cloud);
    }

    /// <summary>A rounded boulder, <paramref name="w"/> wide.</summary>
    public static void Rock(Sketch s, int colour, float x, float groundY, float w) =>
        s.Fill(Geo.Soft(w * 0.18f, (x - w / 2, groundY + 6), (x - w * 0.42f, groundY - w * 0.4f), (x - w * 0.1f, groundY - w * 0.62f), (x + w * 0.3f, groundY - w * 0.5f), (x + w / 2, groundY + 6)), colour);

    /// <summary>A canyon wall rising at the sheet's left or right edge in stepped ledges.</summary>
    public static void Cliff(Sketch s, int rock, int ledge, bool left, float top, float groundY, float w)
    {
        float edge = left ? -20 : 1044, d = left ? 1 : -1;
        s.Fill(Geo.Soft(16, (edge, groundY + 40), (edge, top), (edge + d * w * 0.7f, top + 10), (edge + d * w * 0.8f, top + (groundY - top) * 0.4f),
            (edge + d * w, top + (groundY - top) * 0.55f), (edge + d * w * 1.1f, groundY + 40)), rock);
        s.Fill(Geo.Soft(10, (edge, top + (groundY - top) * 0.3f), (edge + d * w * 0.55f, top + (groundY - top) * 0.34f), (edge + d * w * 0.6f, top + (groundY - top) * 0.44f), (edge, top + (groundY - top) * 0.46f)), ledge);
    }

    /// <summary>A round fruit tree with five apples in its crown.</summary>
    public static void AppleTree(Sketch s, Roles r, float x, float groundY, float h)
    {
        Land.RoundTree(s, x, groundY, h, r.Trunk, r.Leaf);
        float w = h * 0.55f;
        (float, float)[] apples = [(-0.3f, -0.55f), (0.05f, -0.82f), (0.32f, -0.6f), (-0.05f, -0.62f), (0.42f, -0.45f)];
        foreach (var (ax, ay) in apples) s.Fill(Geo.Circle(x + ax * w, groundY + ay * h, 13), r.Emblem);
    }
}
