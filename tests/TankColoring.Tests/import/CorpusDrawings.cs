// SkiaSharp 4 marks in-place path building obsolete in favour of SKPathBuilder; these paths are built once and never shared.
#pragma warning disable CS0618
using SkiaSharp;

namespace TankColoring.Tests.Import;

/// <summary>
/// Line drawings of the corpus in a 1024 × 768 design space, each a set of outlines whose
/// enclosed regions are known: plain shapes, a house, a tank and a scribble of closed loops.
/// </summary>
internal static class CorpusDrawings
{
    /// <summary>
    /// Builds new paths on each call. CorpusCase asks once for the damaged file and again for the
    /// intended lines, so a name must give the same geometry each time. An unknown name throws.
    /// </summary>
    public static IReadOnlyList<SKPath> Of(string name) => name switch
    {
        "shapes" => Shapes(),
        "house" => House(),
        "tank" => Tank(),
        "scribble" => Scribble(),
        _ => throw new ArgumentException(name),
    };

    private static List<SKPath> Shapes()
    {
        // The frame encloses the five other outlines, which do not touch each other. That makes
        // seven regions: outside the frame, its remaining inside, and one in each shape.
        var frame = Rect(40, 40, 944, 688);
        var square = Rect(110, 110, 220, 220);
        var circle = new SKPath();
        circle.AddCircle(520, 220, 120);
        var triangle = Polygon((700, 340), (800, 110), (900, 340));
        var ellipse = new SKPath();
        ellipse.AddOval(new SKRect(110, 420, 460, 660));
        // Ten corners, outer and inner in turn, mirrored about x = 700.
        var star = Polygon((700, 420), (735, 510), (830, 510), (755, 565), (785, 660), (700, 600), (615, 660), (645, 565), (570, 510), (665, 510));
        return [frame, square, circle, triangle, ellipse, star];
    }

    private static List<SKPath> House()
    {
        var body = Rect(260, 330, 420, 330);
        var roof = Polygon((230, 330), (470, 150), (710, 330));
        var door = Rect(430, 500, 90, 160);
        var window1 = Rect(300, 390, 100, 100);
        var window2 = Rect(560, 390, 100, 100);
        // Two strokes through the window's middle at (350, 440), ending on its edges, so the
        // window falls into four panes.
        var cross1 = Line((350, 390), (350, 490), (300, 440), (400, 440));
        var cross2 = Line((610, 390), (610, 490), (560, 440), (660, 440));
        // Both feet stand on the right slope of the roof, which falls 0.75 per unit: y is 240 at x
        // = 590 and 277.5 at x = 640. Move the roof and these must follow, or the chimney overlaps
        // it or comes loose.
        var chimney = Polygon((590, 240), (590, 150), (640, 150), (640, 277));
        var sun = new SKPath();
        sun.AddCircle(850, 140, 70);
        // Runs along the bottom edge of body and door at y = 660. Its ends are free, so it
        // encloses nothing new.
        var ground = Line((40, 660), (984, 660));
        return [body, roof, door, window1, window2, cross1, cross2, chimney, sun, ground];
    }

    private static List<SKPath> Tank()
    {
        // The parts meet on shared edges: turret and hull at y = 380, hull and track at y = 500.
        // Changing one height opens a gap or makes an overlap.
        var hull = new SKPath();
        hull.AddRoundRect(new SKRect(180, 380, 860, 500), 30, 30);
        var turret = new SKPath();
        turret.AddRoundRect(new SKRect(360, 270, 640, 380), 50, 50);
        var barrel = Rect(640, 305, 280, 36);
        var track = new SKPath();
        track.AddRoundRect(new SKRect(160, 500, 880, 640), 70, 70);
        var wheels = new List<SKPath>();
        for (var i = 0; i < 6; i++)
        {
            var wheel = new SKPath();
            // Centres run from x = 240 to 800. Steps of 112 with a radius of 44 leave 24 units
            // between wheels, and y 526 to 614 keeps them inside the track.
            wheel.AddCircle(240 + i * 112, 570, 44);
            wheels.Add(wheel);
        }
        var hatch = new SKPath();
        hatch.AddOval(new SKRect(440, 220, 540, 270));
        return [hull, turret, barrel, track, .. wheels, hatch];
    }

    // Overlapping smooth loops: their crossings make regions of many sizes.
    private static List<SKPath> Scribble()
    {
        // The fixed seed repeats the same loops on each call. Adding or reordering draws changes
        // the loops that follow.
        var random = new Random(7);
        var loops = new List<SKPath>();
        for (var n = 0; n < 7; n++)
        {
            float cx = 180 + random.Next(660), cy = 160 + random.Next(440), r = 90 + random.Next(90);
            var path = new SKPath();
            const int POINTS = 48;
            var phase = random.NextDouble() * Math.PI;
            for (var i = 0; i <= POINTS; i++)
            {
                var a = i * 2 * Math.PI / POINTS;
                // Three bulges per turn, taking the radius between 0.75 and 1.25 of r.
                var wobble = 1 + 0.25 * Math.Sin(3 * a + phase);
                var p = new SKPoint(cx + (float)(r * wobble * Math.Cos(a)), cy + (float)(r * 0.8 * wobble * Math.Sin(a)));
                if (i == 0) path.MoveTo(p); else path.LineTo(p);
            }
            path.Close();
            loops.Add(path);
        }
        return loops;
    }

    private static SKPath Rect(float x, float y, float w, float h)
    {
        var path = new SKPath();
        // SKRect takes right and bottom edges, not a size.
        path.AddRect(new SKRect(x, y, x + w, y + h));
        return path;
    }

    private static SKPath Polygon(params (float X, float Y)[] points)
    {
        var path = new SKPath();
        path.AddPoly(points.Select(p => new SKPoint(p.X, p.Y)).ToArray(), close: true);
        return path;
    }

    // Pairs of points, each a straight stroke.
    private static SKPath Line(params (float X, float Y)[] points)
    {
        var path = new SKPath();
        // MoveTo starts a separate stroke for each pair, so pairs are not joined. An odd last
        // point is ignored.
        for (var i = 0; i + 1 < points.Length; i += 2)
        {
            path.MoveTo(points[i].X, points[i].Y);
            path.LineTo(points[i + 1].X, points[i + 1].Y);
        }
        return path;
    }
}
