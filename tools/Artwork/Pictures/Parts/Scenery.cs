/*
 * Paints a scene's surroundings in two passes, each fill covering what earlier ones left on the
 * sheet. Back goes from the sky through hills and ground to the things standing on it, and Front
 * lays foreground props, flowers and grass. A vehicle belongs between the two calls. Nullable or
 * empty entries of the meadow switch their element off. The passes share no state beyond the
 * sketch they draw on.
 */
using Pictures.Drawing;

namespace Pictures.Parts;

/// <summary>Draws a <see cref="Meadow"/>: the backdrop behind the vehicle and the flowers in front of it.</summary>
public static class Scenery
{
    public static void Back(Sketch s, Meadow m, Roles r)
    {
        Sky.Backdrop(s, r.Sky);
        if (m.Sun is var (sx, sy, sr, rays, crown)) Sky.Sun(s, sx, sy, sr, rays, r.Sun, crown);
        foreach (var (x, y, w) in m.Clouds) Sky.Cloud(s, x, y, w, r.Cloud, w > 170 ? 4 : 3);
        foreach (var (x, y, size) in m.Birds) Sky.Bird(s, x, y, size);
        foreach (var prop in m.SkyProps) prop(s, r);
        // Peaks precede the far hills so that these can cover their feet; with hills present the
        // base goes higher, for example 590 - 110 = 480 instead of 530.
        if (m.Peaks.Length > 0) Land.Mountains(s, r.FarHill, r.Cloud, m.Horizon - (m.FarHills.Length > 0 ? 110 : 60), m.Peaks);
        if (m.FarHills.Length > 0) Land.Hills(s, r.FarHill, m.FarHills);
        if (m.NearHills.Length > 0) Land.Hills(s, r.NearHill, m.NearHills);
        // The ground dips at most to Horizon + 12 at its given points, so trees planted at Horizon
        // + 20 stand on it.
        Land.Hills(s, r.Ground, (-20, m.Horizon), (500, m.Horizon + 12), (1044, m.Horizon - 6));
        if (m.Road is var (top, bottom)) Land.Road(s, top, bottom, r.Trunk);
        foreach (var prop in m.Props) prop(s, r);
        foreach (var (x, h, pine) in m.Trees)
        {
            if (pine) Land.PineTree(s, x, m.Horizon + 20, h, r.Trunk, r.Leaf);
            else Land.RoundTree(s, x, m.Horizon + 20, h, r.Trunk, r.Leaf);
        }
        foreach (var (x, y, w) in m.Bushes) Land.Bush(s, x, y, w, r.Leaf);
        if (m.Fence is var (x0, x1, posts)) Land.Fence(s, x0, x1, m.Horizon + 40, 80, posts, r.Trunk);
        if (m.Flag is float fx) Land.Flag(s, fx, m.Horizon + 30, 190, r.Emblem, r.Sun);
    }

    /// <summary>Flowers and grass in the foreground strip, scattered from the scene's seed without overlaps.</summary>
    public static void Front(Sketch s, Meadow m, Roles r)
    {
        foreach (var prop in m.FrontProps) prop(s, r);
        var rng = new Rng(m.Seed);
        var (x0, x1, top) = m.FlowerBed;
        var placed = new List<(float X, float Y, float R)>();
        // The cap of 200 attempts ends the loop when the bed is too narrow, so fewer flowers than
        // asked may appear. Rejected attempts also consume random numbers, so changing the order
        // of draws rearranges the scene.
        for (int attempt = 0; attempt < 200 && placed.Count < m.Flowers; attempt++)
        {
            float radius = rng.Next(26, 34), x = rng.Next(x0, x1), y = rng.Next(top + radius, 740);
            // Spacing looks at x alone: two flowers of radius 30 need 60 * 1.35 = 81 between their
            // centres, whatever their heights.
            if (placed.Any(p => MathF.Abs(p.X - x) < (p.R + radius) * 1.35f)) continue;
            placed.Add((x, y, radius));
            Land.Flower(s, x, y, radius, placed.Count % 2 == 0 ? 5 : 6, r.Petal, r.Sun);
        }
        for (int i = 0; i < m.Tufts; i++)
        {
            float x = rng.Next(x0 - 10, x1 + 10);
            // A tuft too near a flower is dropped, not retried.
            if (placed.Any(p => MathF.Abs(p.X - x) < p.R * 1.8f)) continue;
            Land.GrassTuft(s, x, rng.Next(top + 15, 765), rng.Next(30, 44));
        }
    }
}
