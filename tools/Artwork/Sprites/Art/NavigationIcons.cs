/*
 * Builds the shapes of the navigation icons from polygons and thickened lines, as new Glyph
 * objects on each call. Pieces are merged with Pen.Union before they reach the Glyph, since it is
 * outlined when drawn and separate pieces would show lines where they overlap. Next and Redo are
 * mirrored from Previous and Undo, so an edit to either source changes its partner too.
 */
using SkiaSharp;
using Sprites.Drawing;

namespace Sprites.Art;

/// <summary>Icons that move the player around: arrows, play, menu, close and OK. Drawn on a 100-unit square.</summary>
public static class NavigationIcons
{
    /// <summary>
    /// Stroke width of the arrows, cross and tick, in units of the 100-unit square.
    /// </summary>
    private const float LINE = 13f;

    public static Glyph Back() => new(Glyph.Soften(Shapes.Polygon(
        new(23, 50), new(46, 27), new(46, 40), new(75, 40), new(75, 60), new(46, 60), new(46, 73)), 3));

    public static Glyph Previous() => new(Pen.Thicken(Shapes.Polyline(new(57, 29), new(37, 50), new(57, 71)), LINE));

    /// <summary>
    /// Mirroring about x = 50 sends x to 100 - x, so the tip at 37 lands on 63.
    /// </summary>
    public static Glyph Next() => new(Shapes.MirrorX(Previous().Shape, 50));

    /// <summary>
    /// The corners average x = (38 + 75 + 38) / 3, about 50, so the triangle balances on the
    /// button's centre although its box does not.
    /// </summary>
    public static Glyph Play() => new(Glyph.Soften(Shapes.Polygon(new(38, 27), new(75, 50), new(38, 73)), 5));

    public static Glyph Close() => new(Pen.Union(
        Pen.Thicken(Shapes.Polyline(new(33, 33), new(67, 67)), LINE),
        Pen.Thicken(Shapes.Polyline(new(67, 33), new(33, 67)), LINE)));

    public static Glyph Ok() => new(Pen.Thicken(Shapes.Polyline(new(30, 52), new(44, 66), new(71, 35)), LINE));

    /// <summary>An open door with an arrow going out of it: leave the book.</summary>
    public static Glyph Leave()
    {
        // The free edge is 46 high and the hinge edge 58, which makes the door look swung open.
        var leaf = Glyph.Soften(Shapes.Polygon(new(24, 27), new(46, 21), new(46, 79), new(24, 73)), 2.5f);
        var arrow = Pen.Union(
            Pen.Thicken(Shapes.Polyline(new(52, 50), new(68, 50)), 11),
            Glyph.Soften(Shapes.Polygon(new(64, 36), new(80, 50), new(64, 64)), 2.5f));
        // Frame and sill stop at y = 36 and 64, leaving a gap for the arrow's shaft, which fills
        // about 44.5 to 55.5.
        var frame = Shapes.Polyline(new(46, 21), new(60, 21), new(60, 36));
        var sill = Shapes.Polyline(new(46, 79), new(60, 79), new(60, 64));
        // Thicken gives the open lines an area, which Union needs; these details go in as a second
        // shape, apart from the silhouette.
        return new(Pen.Union(leaf, arrow), Pen.Union(Pen.Thicken(frame, 1), Pen.Thicken(sill, 1), Shapes.Circle(40, 52, 1.5f)));
    }

    /// <summary>Four tiles: the list of pictures.</summary>
    public static Glyph Menu() => new(Pen.Union(
        Shapes.RoundRect(27, 27, 47, 47, 5),
        Shapes.RoundRect(53, 27, 73, 47, 5),
        Shapes.RoundRect(27, 53, 47, 73, 5),
        Shapes.RoundRect(53, 53, 73, 73, 5)));

    /// <summary>A hook-shaped arrow turning back to the left.</summary>
    public static Glyph Undo()
    {
        var hook = Shapes.Build(b =>
        {
            b.MoveTo(38, 39);
            b.LineTo(54, 39);
            // Sweeps the right half of a circle centred on (54, 55) with radius 16, from (54, 39)
            // clockwise to (54, 71).
            b.ArcTo(new SKRect(38, 39, 70, 71), -90, 180, false);
            b.LineTo(40, 71);
        });
        // Its base at x = 40 overlaps the hook's start at 38, so the union leaves no gap.
        var head = Glyph.Soften(Shapes.Polygon(new(22, 39), new(40, 25), new(40, 53)), 2.5f);
        return new(Pen.Union(Pen.Thicken(hook, 11), head));
    }

    public static Glyph Redo() => new(Shapes.MirrorX(Undo().Shape, 50));
}
