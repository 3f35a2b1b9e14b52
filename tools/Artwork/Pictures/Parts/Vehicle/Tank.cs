using Pictures.Drawing;
using SkiaSharp;

namespace Pictures.Parts.Vehicle;

/// <summary>Puts a whole vehicle together from its spec, back to front.</summary>
public static class Tank
{
    public static void Draw(Sketch s, TankSpec t, Roles r)
    {
        var place = SKMatrix.CreateScale(t.Scale, t.Scale).PostConcat(SKMatrix.CreateTranslation(t.X, t.GroundY));
        if (t.FacingLeft)
            place = SKMatrix.CreateScale(-1, 1, t.Length / 2, 0).PostConcat(place);
        using (s.Place(place))
        {
            float hullTop = -t.TrackHeight - t.HullHeight;
            Behind(s, t, r, hullTop);
            s.Fill(Hull(t, hullTop), r.Hull);
            if (t.FuelDrums > 0) Fittings.FuelDrums(s, t.FuelDrums, -t.Tail + 16, hullTop + 14, r);
            Superstructure(s, t, r, hullTop);
            RunningGear.Draw(s, t, r);
        }
    }

    /// <summary>Parts whose lower edge the hull hides: exhausts, headlight, antenna, side turrets.</summary>
    static void Behind(Sketch s, TankSpec t, Roles r, float hullTop)
    {
        float l = t.Length;
        if (t.Antenna)
        {
            float ax = t.Top == Top.Turret ? l * t.TurretAt - t.TurretWidth * 0.3f : l * t.CasemateFrom + 30;
            Fittings.Antenna(s, ax, hullTop, 170, r.Sun);
        }
        Fittings.Exhausts(s, t.Exhausts, -t.Tail + 14, hullTop, r);
        if (t.Headlight) Fittings.Headlight(s, l + t.Nose * 0.2f - 44, hullTop, r);
        for (int i = 0; i < t.SideTurrets; i++)
        {
            var small = t with { Shape = TurretShape.Round, Bustle = 0, MuzzleBrake = false, Extractor = false, BoxMantlet = false, Emblem = EmblemKind.None, Elevation = 0 };
            Turret.Draw(s, small, r, l * (0.72f + 0.2f * i) - 30 * i, hullTop + 6, 96, 52, 80, 14, 0);
        }
    }

    static SKPath Hull(TankSpec t, float hullTop)
    {
        float l = t.Length, th = t.TrackHeight;
        return Geo.Soft(10,
            (-t.Tail, -th * 0.4f),
            (-t.Tail - 8, hullTop + t.HullHeight * 0.4f),
            (-t.Tail + 8, hullTop),
            (l - 30, hullTop),
            (l + t.Nose, -th - t.HullHeight * 0.15f),
            (l + t.Nose * 0.6f, -th * 0.4f));
    }

    static void Superstructure(Sketch s, TankSpec t, Roles r, float hullTop)
    {
        float l = t.Length;
        if (t.Top == Top.Turret)
        {
            Turret.Draw(s, t, r, l * t.TurretAt, hullTop + 6, t.TurretWidth, t.TurretHeight, t.GunLength, t.GunThickness, t.Cupolas);
            return;
        }
        float x0 = l * t.CasemateFrom, x1 = l * t.CasemateTo, h = t.TurretHeight;
        var pivot = (X: x1 - 12, Y: hullTop - h * 0.5f);
        if (t.Top == Top.Open)
        {
            pivot = (x1 - 40, hullTop - h - 6);
            Turret.Gun(s, t, r, pivot.X, pivot.Y, t.GunLength, t.GunThickness);
            s.Fill(Geo.Soft(8, (x1 - 130, hullTop - h + 10), (x1 - 110, hullTop - h - 40), (x1 - 30, hullTop - h - 40), (x1 - 10, hullTop - h + 10)), r.Detail);
            s.Fill(Geo.Soft(8, (x0, hullTop + 6), (x0 + 6, hullTop - h), (x1 - 20, hullTop - h), (x1, hullTop - h * 0.6f), (x1, hullTop + 6)), r.Turret);
            s.Fill(Geo.Rect(x0 + 2, hullTop - h - 10, x1 - x0 - 24, 22, 8), r.Detail);
        }
        else
        {
            for (int i = 0; i < t.Cupolas; i++)
                s.Fill(Geo.Rect(x0 + 40 + i * 90, hullTop - h - 22, 56, 40, 14), r.Detail);
            Turret.Gun(s, t, r, pivot.X, pivot.Y, t.GunLength, t.GunThickness);
            s.Fill(Geo.Soft(10, (x0, hullTop + 6), (x0 + 14, hullTop - h), (x1 - 70, hullTop - h), (x1, hullTop - h * 0.35f), (x1, hullTop + 6)), r.Turret);
            Turret.Mantlet(s, t, r, pivot.X, pivot.Y, t.GunThickness);
        }
        Fittings.Emblem(s, t.Emblem, (x0 + x1) / 2 - 20, hullTop - h * 0.45f, Math.Clamp(h * 0.3f, 22, 30), r);
    }
}
