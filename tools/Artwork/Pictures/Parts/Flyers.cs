/*
 * Adds flying things to a Sketch as stacks of simple shapes placed relative to a centre point. The
 * methods keep no state, but the order of their calls matters: each later fill hides the strokes
 * and colours beneath it. Since y grows downward, subtracting moves a point up.
 */
using Pictures.Drawing;
using SkiaSharp;

namespace Pictures.Parts;

/// <summary>Friendly things in the air: a hot-air balloon and butterflies.</summary>
public static class Flyers
{
    /// <summary>A striped balloon of radius <paramref name="radius"/> with its basket hanging below.</summary>
    public static void Balloon(Sketch s, Roles r, float x, float y, float radius)
    {
        var envelope = new SKPath();
        envelope.MoveTo(x - radius * 0.32f, y + radius * 1.15f);
        // The two curves mirror each other around x. Their control points lie up to 1.4 radii out,
        // yet the curve itself bulges only to about 0.99 radius.
        envelope.CubicTo(x - radius * 1.4f, y + radius * 0.3f, x - radius * 1.1f, y - radius * 1.05f, x, y - radius);
        envelope.CubicTo(x + radius * 1.1f, y - radius * 1.05f, x + radius * 1.4f, y + radius * 0.3f, x + radius * 0.32f, y + radius * 1.15f);
        envelope.Close();
        s.Fill(envelope, r.Emblem);
        using var stripe = Geo.Ellipse(x, y + radius * 0.02f, radius * 0.38f, radius * 1.02f);
        // Clipping to the envelope keeps the stripe from spilling past the balloon's edge where
        // the ellipse is wider than the narrowing bottom.
        s.Fill(stripe.Op(envelope, SKPathOp.Intersect), r.Sun);
        float basketTop = y + radius * 1.5f;
        // The ropes start at 1.12 radii, just above the envelope's lower edge at 1.15, so no gap
        // shows. They follow the envelope because its fill would erase their upper ends.
        s.Line(Geo.Open((x - radius * 0.3f, y + radius * 1.12f), (x - radius * 0.26f, basketTop)), 4);
        s.Line(Geo.Open((x + radius * 0.3f, y + radius * 1.12f), (x + radius * 0.26f, basketTop)), 4);
        s.Fill(Geo.Rect(x - radius * 0.32f, basketTop, radius * 0.64f, radius * 0.42f, 6), r.Trunk);
    }

    /// <summary>A butterfly: two pairs of round wings, a body and feelers.</summary>
    public static void Butterfly(Sketch s, Roles r, float x, float y, float size)
    {
        // Feelers come first, so the wings and body hide whatever part of them they overlap. The
        // body comes last to cover the seam between the left and right wings.
        s.Line(Geo.Open((x - 3, y - size * 0.5f), (x - size * 0.3f, y - size * 0.95f)), 3);
        s.Line(Geo.Open((x + 3, y - size * 0.5f), (x + size * 0.3f, y - size * 0.95f)), 3);
        s.Fill(Geo.Ellipse(x - size * 0.5f, y - size * 0.25f, size * 0.45f, size * 0.38f), r.Petal);
        s.Fill(Geo.Ellipse(x + size * 0.5f, y - size * 0.25f, size * 0.45f, size * 0.38f), r.Petal);
        s.Fill(Geo.Ellipse(x - size * 0.38f, y + size * 0.3f, size * 0.32f, size * 0.27f), r.Sun);
        s.Fill(Geo.Ellipse(x + size * 0.38f, y + size * 0.3f, size * 0.32f, size * 0.27f), r.Sun);
        s.Fill(Geo.Ellipse(x, y, size * 0.12f, size * 0.55f), r.Track);
    }
}
