using Pictures.Drawing;

namespace Pictures.Parts.Vehicle;

/// <summary>Track belt with sprocket, idler and road wheels, spaced so every hub and gap stays tappable.</summary>
public static class RunningGear
{
    const float GAP = 14;

    public static void Draw(Sketch s, TankDesign t, Roles r)
    {
        float l = t.Length, th = t.TrackHeight;
        s.Fill(Geo.Rect(0, -th, l, th, th / 2), r.Track);

        float rs = th * 0.24f, sy = -th * 0.6f, sx = th * 0.42f;
        float maxR = (l - 2 * (sx + rs + 6) - GAP * (t.Wheels - 1)) / (2 * t.Wheels);
        float wr = MathF.Min(t.WheelRadius, MathF.Min(maxR, (th - 2 * GAP) / 2));
        float wy = -wr - GAP;
        float first = sx + rs + 6 + wr;
        // On a small vehicle a hub would leave only a thin ring: plain wheels read better there.
        bool hubs = wr * t.Scale >= 22;
        float step = (l - 2 * first) / Math.Max(1, t.Wheels - 1);

        bool endHubs = rs * t.Scale >= 26;
        End(s, sx, sy, rs, t.GearSprocket, endHubs, r);
        End(s, l - sx, sy, rs, false, endHubs, r);
        for (int i = 0; i < t.Wheels; i++)
        {
            float x = first + i * step;
            s.Fill(Geo.Circle(x, wy, wr), r.Wheel);
            if (hubs) s.Fill(Geo.Circle(x, wy, wr * 0.42f), r.Hub);
        }

        if (t.Skirt)
            s.Fill(Geo.Rect(-12, -th - 12, l + 24, th + wy - wr * 0.42f - 10, 10), r.Hull);
        else
            s.Fill(Geo.Rect(-t.Tail - 6, -th - 10, l + t.Tail + t.Nose * 0.55f + 6, 20, 6), r.Hull);
    }

    /// <summary>Drive sprocket (toothed) or idler (plain) at one end of the belt.</summary>
    static void End(Sketch s, float x, float y, float radius, bool sprocket, bool hub, Roles r)
    {
        s.Fill(sprocket ? Geo.Star(x, y, radius + 3, 9, 0.8f) : Geo.Circle(x, y, radius), r.Wheel);
        if (hub) s.Fill(Geo.Circle(x, y, radius * 0.45f), r.Hub);
    }
}
