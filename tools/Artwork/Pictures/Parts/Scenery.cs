using Pictures.Drawing;

namespace Pictures.Parts;

/// <summary>Draws a <see cref="Meadow"/>: the backdrop behind the vehicle and the flowers in front of it.</summary>
public static class Scenery
{
    const float FRONT_TOP = 690;

    public static void Back(Sketch s, Meadow m, Roles r)
    {
        Sky.Backdrop(s, r.Sky);
        var sun = m.Sun;
        Sky.Sun(s, sun.X, sun.Y, sun.R, sun.Rays, r.Sun, sun.Crown);
        foreach (var (x, y, w) in m.Clouds) Sky.Cloud(s, x, y, w, r.Cloud, w > 170 ? 4 : 3);
        foreach (var (x, y, size) in m.Birds) Sky.Bird(s, x, y, size);
        if (m.Peaks.Length > 0) Land.Mountains(s, r.FarHill, r.Cloud, m.FarHills.Length > 0 ? 420 : 470, m.Peaks);
        if (m.FarHills.Length > 0) Land.Hills(s, r.FarHill, m.FarHills);
        if (m.NearHills.Length > 0) Land.Hills(s, r.NearHill, m.NearHills);
        Land.Hills(s, r.Ground, (-20, m.Horizon), (500, m.Horizon + 12), (1044, m.Horizon - 6));
        if (m.Road) Land.Road(s, 585, 650, r.Trunk);
        if (m.Pond is var (px, py, rx, ry)) Land.Pond(s, px, py, rx, ry, r.Sky);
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
        var rng = new Rng(m.Seed);
        var placed = new List<(float X, float Y, float R)>();
        for (int attempt = 0; attempt < 200 && placed.Count < m.Flowers; attempt++)
        {
            float radius = rng.Next(26, 34), x = rng.Next(40, 984), y = rng.Next(FRONT_TOP + radius, 740);
            if (placed.Any(p => MathF.Abs(p.X - x) < (p.R + radius) * 1.35f)) continue;
            placed.Add((x, y, radius));
            Land.Flower(s, x, y, radius, placed.Count % 2 == 0 ? 5 : 6, r.Petal, r.Sun);
        }
        for (int i = 0; i < m.Tufts; i++)
        {
            float x = rng.Next(30, 994);
            if (placed.Any(p => MathF.Abs(p.X - x) < p.R * 1.8f)) continue;
            Land.GrassTuft(s, x, rng.Next(705, 765), rng.Next(30, 44));
        }
    }
}
