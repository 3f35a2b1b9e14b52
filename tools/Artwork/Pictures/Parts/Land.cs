/*
 * Adds landscape pieces to a Sketch, each method building one piece from fills and lines in
 * palette colours chosen by the caller. No state is kept between calls, but order counts within
 * and between them, because a later fill covers what lies beneath it. Heights are subtracted from
 * groundY or baseY, since y grows downward. Many pieces reach a few units below their ground line,
 * so they do not appear to float.
 */
using Pictures.Drawing;
using SkiaSharp;

namespace Pictures.Parts;

/// <summary>Hills, fields, trees and flowers.</summary>
public static class Land
{
    /// <summary>A rolling band whose top runs through <paramref name="top"/>, down past the sheet's bottom.</summary>
    public static void Hills(Sketch s, int colour, params (float X, float Y)[] top) => s.Fill(Geo.Land(800, top), colour);

    /// <summary>A mountain range: peaks with snow caps.</summary>
    public static void Mountains(Sketch s, int rock, int snow, float baseY, params (float X, float Height, float Half)[] peaks)
    {
        // Peaks are painted in the order given, so a later one covers the rock and snow of an
        // earlier one where they overlap.
        foreach (var (x, h, half) in peaks)
        {
            s.Fill(Geo.Soft(14, (x - half, baseY + 40), (x, baseY - h), (x + half, baseY + 40)), rock);
            float t = 0.32f;
            // The cap takes the top 32% of h, and its last two points make a ragged lower edge.
            // Its corners overhang the rock a little, because the rock's slope runs on to baseY +
            // 40: with h 200 and half 100, the cap is 32 wide each side where the rock is about
            // 27.
            s.Fill(Geo.Soft(8, (x - half * t, baseY - h * (1 - t)), (x, baseY - h), (x + half * t, baseY - h * (1 - t)),
                (x + half * t * 0.4f, baseY - h * (1 - t) + 16), (x - half * t * 0.2f, baseY - h * (1 - t) + 8)), snow);
        }
    }

    public static void RoundTree(Sketch s, float x, float groundY, float height, int trunk, int leaf)
    {
        float w = height * 0.55f;
        // The trunk is 26 wide at the foot and 20 at the top whatever the height; only its length
        // scales. It is painted before the crown, which then hides its upper end.
        s.Fill(Geo.Soft(6, (x - 13, groundY + 4), (x - 10, groundY - height * 0.55f), (x + 10, groundY - height * 0.55f), (x + 13, groundY + 4)), trunk);
        s.Fill(Geo.Blob(
            (x, groundY - height * 0.72f, w * 0.5f),
            (x - w * 0.42f, groundY - height * 0.55f, w * 0.36f),
            (x + w * 0.42f, groundY - height * 0.56f, w * 0.36f)), leaf);
    }

    public static void PineTree(Sketch s, float x, float groundY, float height, int trunk, int leaf)
    {
        s.Fill(Geo.Rect(x - 11, groundY - height * 0.25f, 22, height * 0.25f + 4, 4), trunk);
        // Tiers go from bottom to top, each covering the tip of the one below. For height 200
        // their lower edges lie 36, 84 and 132 above ground, with half widths 68, 54 and 40. The
        // last tip reaches 132 + 84 = 216, slightly more than height.
        for (int tier = 0; tier < 3; tier++)
        {
            float bottom = groundY - height * (0.18f + tier * 0.24f);
            float half = height * (0.34f - tier * 0.07f);
            s.Fill(Geo.Soft(8, (x - half, bottom), (x, bottom - height * 0.42f), (x + half, bottom)), leaf);
        }
    }

    public static void Bush(Sketch s, float x, float groundY, float w, int colour) =>
        s.Fill(Geo.Blob((x - w * 0.28f, groundY - w * 0.18f, w * 0.26f), (x, groundY - w * 0.3f, w * 0.3f), (x + w * 0.28f, groundY - w * 0.18f, w * 0.26f)), colour);

    /// <summary>A flower on a stem: round petals around a centre, drawn big enough to tap.</summary>
    public static void Flower(Sketch s, float x, float y, float r, int petals, int petal, int centre)
    {
        s.Line(Geo.Open((x, y), (x + 4, y + r * 2.2f)), 4);
        for (int i = 0; i < petals; i++)
        {
            // Starting at -π/2 points the first petal straight up. With five petals, neighbouring
            // centres are about 0.92 r apart, less than the petal width of r, so they overlap;
            // with four they are 1.10 r apart and do not touch.
            float a = -MathF.PI / 2 + i * 2 * MathF.PI / petals;
            s.Fill(Geo.Circle(x + r * 0.78f * MathF.Cos(a), y + r * 0.78f * MathF.Sin(a), r * 0.5f), petal);
        }
        // Painted last, with radius 0.42 r, to cover the petals' inner edges, which reach to 0.28
        // r from the middle, and the top of the stem.
        s.Fill(Geo.Circle(x, y, r * 0.42f), centre);
    }

    /// <summary>Three blades of grass fanning up from one root.</summary>
    public static void GrassTuft(Sketch s, float x, float y, float h)
    {
        var path = new SKPath();
        path.MoveTo(x - h * 0.45f, y - h * 0.75f);
        path.QuadTo(x - h * 0.1f, y - h * 0.45f, x, y);
        path.QuadTo(x - h * 0.05f, y - h * 0.6f, x + h * 0.05f, y - h);
        // Starts a new contour at the root; without this move the right blade would be drawn from
        // the middle blade's tip.
        path.MoveTo(x, y);
        path.QuadTo(x + h * 0.1f, y - h * 0.45f, x + h * 0.5f, y - h * 0.7f);
        s.Line(path, 4);
    }

    /// <summary>A picket fence from <paramref name="x0"/> to <paramref name="x1"/>: rails behind pointed posts.</summary>
    public static void Fence(Sketch s, float x0, float x1, float groundY, float height, int posts, int wood)
    {
        // Rails extend 10 past x0 and x1, less than a post's half width of 13, so the end posts
        // painted later hide the rail ends.
        s.Fill(Geo.Rect(x0 - 10, groundY - height * 0.8f, x1 - x0 + 20, 16, 4), wood);
        s.Fill(Geo.Rect(x0 - 10, groundY - height * 0.32f, x1 - x0 + 20, 16, 4), wood);
        // Posts stand on both ends, so five posts from 100 to 500 are 400 / 4 = 100 apart. The
        // lower limit of 1 matters for a single post: dividing by zero would give an infinite
        // step, and 0 times that is NaN.
        float step = (x1 - x0) / Math.Max(1, posts - 1);
        for (int i = 0; i < posts; i++)
        {
            float px = x0 + i * step;
            s.Fill(Geo.Soft(4, (px - 13, groundY + 6), (px - 13, groundY - height + 14), (px, groundY - height), (px + 13, groundY - height + 14), (px + 13, groundY + 6)), wood);
        }
    }

    /// <summary>A waving flag on a pole, with a star.</summary>
    public static void Flag(Sketch s, float x, float groundY, float pole, int cloth, int band)
    {
        s.Line(Geo.Open((x, groundY + 4), (x, groundY - pole)), 6);
        // The knob's radius of 10 exceeds its offset of 8, so it overlaps the pole's tip by 2 and
        // hides the line end.
        s.Fill(Geo.Circle(x, groundY - pole - 8, 10), band);
        float top = groundY - pole + 8;
        var flag = new SKPath();
        flag.MoveTo(x, top);
        // The cloth has a fixed size and hangs from 8 to 78 below the pole's top, so a pole
        // shorter than 78 puts it below groundY.
        flag.CubicTo(x + 40, top - 18, x + 70, top + 14, x + 110, top - 4);
        flag.LineTo(x + 110, top + 66);
        // Repeats the top edge 70 lower, traced from right to left, so the cloth keeps an even
        // height along the wave.
        flag.CubicTo(x + 70, top + 84, x + 40, top + 52, x, top + 70);
        flag.Close();
        s.Fill(flag, cloth);
        s.Fill(Geo.Star(x + 55, top + 34, 24, 5, 0.5f), band);
    }

    /// <summary>A dirt road crossing the field, wide at the front.</summary>
    public static void Road(Sketch s, float topY, float bottomY, int colour)
    {
        var path = new SKPath();
        // Both ends lie 20 units outside the 1024-wide sheet, which keeps the strokes of the
        // road's short sides out of view when no transform shifts it.
        path.MoveTo(-20, topY);
        path.CubicTo(300, topY - 20, 700, topY + 20, 1044, topY - 6);
        path.LineTo(1044, bottomY);
        path.CubicTo(700, bottomY + 24, 300, bottomY - 16, -20, bottomY + 6);
        path.Close();
        s.Fill(path, colour);
    }
}
