using Pictures.Drawing;
using SkiaSharp;

namespace Pictures.Parts;

/// <summary>Farm buildings. Sizes are the wall width; every pane and door stays big enough to tap.</summary>
public static class Buildings
{
    /// <summary>A cottage: light walls, red roof with a chimney, a door and a four-pane window.</summary>
    public static void House(Sketch s, Roles r, float x, float groundY, float w)
    {
        float h = w * 0.62f, roof = w * 0.5f, top = groundY - h;
        s.Fill(Geo.Rect(x + w * 0.62f, top - roof * 0.9f, w * 0.14f, roof * 0.7f, 4), r.Trunk);
        s.Fill(Geo.Rect(x, top, w, h + 6), r.Cloud);
        s.Fill(Geo.Soft(8, (x - w * 0.1f, top + 8), (x + w * 0.5f, top - roof), (x + w * 1.1f, top + 8)), r.Emblem);
        s.Fill(Geo.Rect(x + w * 0.14f, groundY - h * 0.62f, w * 0.22f, h * 0.62f + 4, 6), r.Trunk);
        Window(s, r, x + w * 0.52f, top + h * 0.22f, w * 0.3f);
    }

    /// <summary>A red barn with a cross-braced door and a hay loft.</summary>
    public static void Barn(Sketch s, Roles r, float x, float groundY, float w)
    {
        float h = w * 0.6f, top = groundY - h;
        s.Fill(Geo.Soft(6, (x, groundY + 6), (x, top), (x + w * 0.5f, top - w * 0.4f), (x + w, top), (x + w, groundY + 6)), r.Emblem);
        s.Fill(Geo.Soft(6, (x - w * 0.08f, top + 14), (x + w * 0.5f, top - w * 0.48f), (x + w * 1.08f, top + 14), (x + w * 1.08f, top + 30), (x + w * 0.5f, top - w * 0.34f), (x - w * 0.08f, top + 30)), r.Track);
        s.Fill(Geo.Rect(x + w * 0.4f, top - w * 0.18f, w * 0.2f, w * 0.16f, 4), r.Sun);
        float dx = x + w * 0.25f, dw = w * 0.5f, dy = groundY - h * 0.62f;
        s.Fill(Geo.Rect(dx, dy, dw, h * 0.62f + 4), r.Cloud);
        s.Line(Geo.Open((dx, dy), (dx + dw, groundY)));
        s.Line(Geo.Open((dx + dw, dy), (dx, groundY)));
    }

    /// <summary>A windmill: a tapered tower, a round cap and four sails turned by <paramref name="turn"/> degrees.</summary>
    public static void Windmill(Sketch s, Roles r, float x, float groundY, float h, float turn = 20)
    {
        float half = h * 0.2f, top = groundY - h;
        s.Fill(Geo.Soft(8, (x - half, groundY + 6), (x - half * 0.6f, top), (x + half * 0.6f, top), (x + half, groundY + 6)), r.Cloud);
        s.Fill(Geo.Rect(x - half * 0.3f, groundY - h * 0.26f, half * 0.6f, h * 0.26f + 4, 10), r.Trunk);
        s.Fill(Geo.Ellipse(x, top, half * 0.8f, half * 0.55f), r.Emblem);
        for (int i = 0; i < 4; i++)
        {
            using var sail = Geo.Rect(h * 0.1f, -h * 0.07f, h * 0.5f, h * 0.14f, 6);
            sail.Transform(SKMatrix.CreateRotationDegrees(turn + i * 90).PostConcat(SKMatrix.CreateTranslation(x, top)));
            s.Fill(sail, r.Trunk);
        }
        s.Fill(Geo.Circle(x, top, h * 0.09f), r.Sun);
    }

    static void Window(Sketch s, Roles r, float x, float y, float size)
    {
        s.Fill(Geo.Rect(x, y, size, size, 4), r.Sky);
        s.Line(Geo.Open((x + size / 2, y), (x + size / 2, y + size)));
        s.Line(Geo.Open((x, y + size / 2), (x + size, y + size / 2)));
    }
}
