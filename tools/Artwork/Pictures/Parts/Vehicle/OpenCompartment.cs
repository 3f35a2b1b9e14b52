using Pictures.Drawing;

namespace Pictures.Parts.Vehicle;

/// <summary>
/// An open-topped fighting compartment seen from a little above: the far wall stands taller than
/// the near one, so the gun's breech, a crew seat and a rack of shells show between them.
/// </summary>
public static class OpenCompartment
{
    const float FAR_LIFT = 34;

    /// <summary>Spans <paramref name="x0"/>..<paramref name="x1"/> on <paramref name="baseY"/>; a turret gets sloped ends.</summary>
    public static void Draw(Sketch s, TankDesign t, Roles r, float x0, float x1, float baseY, float h, bool turret)
    {
        // A turret's walls stand higher around the crew, so less of the inside shows.
        float farTop = baseY - h - FAR_LIFT, nearTop = baseY - h * (turret ? 0.55f : 0.36f), w = x1 - x0;
        float slope = turret ? 26 : 6;
        if (turret && t.Bustle > 0)
            s.Fill(Geo.Rect(x0 - t.Bustle - 18, farTop + 18, t.Bustle + 40, baseY - farTop - 24, 10), r.Detail);
        // The far wall's inner face is dark, so the compartment reads as open and deep.
        s.Fill(Geo.Soft(8, (x0, baseY + 4), (x0 + slope, farTop), (x1 - 30, farTop), (x1, farTop + h * 0.4f), (x1 - (turret ? 10 : 0), baseY + 4)), r.Track);
        s.Fill(Geo.Rect(x0 + slope - 4, farTop - 8, w - slope - 22, 20, 8), r.Turret);

        float interiorBottom = nearTop + 16;
        var pivot = (X: x1 - (turret ? 14 : 34), Y: farTop + (nearTop - farTop) * 0.3f);
        Turret.Breech(s, t, r, pivot.X, pivot.Y, t.GunThickness);
        Shells(s, r, x0 + slope + 14, interiorBottom, w * 0.24f, farTop + 20);
        Seat(s, r, x0 + slope + 22 + w * 0.26f, interiorBottom, nearTop - farTop);
        if (!turret)
            s.Fill(Geo.Soft(8, (x1 - 64, nearTop + 6), (x1 - 54, farTop - 34), (x1 - 4, farTop - 34), (x1 + 8, nearTop + 6)), r.Detail);
        Turret.Gun(s, t, r, pivot.X, pivot.Y, t.GunLength, t.GunThickness);
        if (turret) Turret.Mantlet(s, t, r, pivot.X, pivot.Y, t.GunThickness);

        s.Fill(Geo.Soft(8, (x0 - 2, baseY + 6), (x0 + slope * 0.6f, nearTop), (x1 - 16, nearTop), (x1 + 4, nearTop + h * 0.3f), (x1 - (turret ? 6 : 0), baseY + 6)), r.Turret);
        s.Fill(Geo.Rect(x0 + slope * 0.6f - 4, nearTop - 10, w - slope * 0.6f - 8, 20, 8), r.Detail);
        Fittings.Emblem(s, t.Emblem, x0 + w * 0.42f, (nearTop + baseY) / 2 + 6, Math.Clamp(h * 0.26f, 20, 26), r);
    }

    /// <summary>Shells standing in a rack, pointed tips up, as many as fit in <paramref name="w"/>.</summary>
    static void Shells(Sketch s, Roles r, float x, float bottom, float w, float top)
    {
        const float WIDTH = 24, GAP = 12;
        int count = Math.Max(1, (int)((w + GAP) / (WIDTH + GAP)));
        for (int i = 0; i < count; i++)
        {
            float sx = x + i * (WIDTH + GAP);
            s.Fill(Geo.Soft(6, (sx, bottom), (sx, top + 20), (sx + WIDTH / 2, top), (sx + WIDTH, top + 20), (sx + WIDTH, bottom)), r.Sun);
        }
    }

    /// <summary>A crew seat: a backrest and a cushion, facing the front.</summary>
    static void Seat(Sketch s, Roles r, float x, float bottom, float depth)
    {
        float h = depth * 0.9f;
        s.Fill(Geo.Rect(x, bottom - h, 26, h, 8), r.Hub);
        s.Fill(Geo.Rect(x + 18, bottom - h * 0.45f, 56, 26, 8), r.Hub);
    }
}
