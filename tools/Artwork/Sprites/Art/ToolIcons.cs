/*
 * Builds vector icons as Glyph values: a filled silhouette and, for some, a second path of open
 * lines that Glyph.Draw strokes on top in the outline colour. Silhouettes are assembled from
 * simple shapes with Pen.Union, which merges overlapping pieces so that no outline runs between
 * them. Each call makes new paths and shares no state. Coordinates grow downwards and nothing here
 * scales them to pixels.
 */
using SkiaSharp;
using Sprites.Drawing;

namespace Sprites.Art;

/// <summary>Icons of the tools and switches on the screens. Drawn on a 100-unit square.</summary>
public static class ToolIcons
{
    public static Glyph Settings() => new(Shapes.Gear(50, 50, 28, 20, 8, 8));

    public static Glyph Clear()
    {
        // Soften grows the tapered body by 3 units on every side, so its top edge moves from 39 to
        // 36 and meets the underside of the lid. Changing the radius without moving the polygon
        // opens a gap or pushes the body into the lid.
        var bin = Pen.Union(
            Shapes.RoundRect(42, 20, 58, 30, 4),
            Shapes.RoundRect(27, 27, 73, 36, 4),
            Glyph.Soften(Shapes.Polygon(new(32, 39), new(68, 39), new(64, 75), new(36, 75)), 3));
        var slits = Shapes.Build(b =>
        {
            b.AddPoly([new(43, 47), new(44, 67)], false);
            b.AddPoly([new(50, 47), new(50, 67)], false);
            b.AddPoly([new(57, 47), new(56, 67)], false);
        });
        return new(bin, slits);
    }

    /// <summary>A framed picture with hills and a sun: "show me how it looks finished".</summary>
    public static Glyph Example()
    {
        var hills = Shapes.Build(b =>
        {
            b.AddPoly([new(31, 62), new(42, 50), new(51, 59), new(59, 51), new(69, 61)], false);
            b.AddCircle(60, 39, 2.5f);
        });
        return new(Shapes.RoundRect(25, 29, 75, 71, 7), hills);
    }

    public static Glyph Description()
    {
        var pages = Pen.Union(
            Glyph.Soften(Shapes.Polygon(new(23, 31), new(47, 36), new(47, 73), new(23, 68)), 2),
            Glyph.Soften(Shapes.Polygon(new(77, 31), new(53, 36), new(53, 73), new(77, 68)), 2));
        var lines = Shapes.Build(b =>
        {
            // Baselines start at 45, 53 and 61. The right page mirrors the left about x = 50 (29
            // and 71, 41 and 59), and each line drops 2 units towards the spine to follow the
            // slanted pages.
            for (var i = 0; i < 3; i++)
            {
                var y = 45 + i * 8;
                b.AddPoly([new(29, y), new(41, y + 2)], false);
                b.AddPoly([new(71, y), new(59, y + 2)], false);
            }
        });
        return new(pages, lines);
    }

    public static Glyph Tutorial()
    {
        // The quad continues from where the arc ends, at (62, 37), so the order of calls matters.
        // Thickened to 11, the stem's round cap reaches 57 + 5.5 = 62.5, exactly where the dot
        // begins (69 - 6.5).
        var hook = Shapes.Build(b =>
        {
            b.AddArc(new SKRect(38, 25, 62, 49), 180, 180);
            b.QuadTo(62, 47, 50, 52);
            b.LineTo(50, 57);
        });
        return new(Pen.Union(Pen.Thicken(hook, 11), Shapes.Circle(50, 69, 6.5f)));
    }

    public static Glyph Info() => new(Pen.Union(
        Shapes.Circle(50, 30, 7),
        Shapes.RoundRect(43.5f, 42, 56.5f, 73, 5)));

    /// <summary>
    /// The waves must be thickened before the union because Glyph fills its Shape, and a bare line
    /// has no stroke width to fill.
    /// </summary>
    public static Glyph SoundOn() => new(Pen.Union(
        Speaker(),
        Pen.Thicken(Shapes.Arc(48, 50, 11, 55, 70), 6.5f),
        Pen.Thicken(Shapes.Arc(48, 50, 21, 50, 80), 6.5f)));

    public static Glyph SoundOff() => new(Pen.Union(
        Speaker(),
        Pen.Thicken(Shapes.Polyline(new(59, 42), new(74, 58)), 7.5f),
        Pen.Thicken(Shapes.Polyline(new(74, 42), new(59, 58)), 7.5f)));

    private static SKPath Speaker() => Glyph.Soften(Shapes.Polygon(
        new(23, 42), new(33, 42), new(48, 29), new(48, 71), new(33, 58), new(23, 58)), 3);
}
