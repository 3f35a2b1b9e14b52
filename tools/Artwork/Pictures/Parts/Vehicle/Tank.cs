/*
 * Assembles a vehicle from a TankDesign in layers, working in local units under one placement
 * matrix. Draw lays down the parts behind the hull, then the hull, drums, superstructure and
 * finally the running gear. That order matters, since later fills cover the joints of earlier
 * ones. Superstructure chooses between Turret, OpenCompartment and the casemate built here, which
 * borrows its gun and mantlet from Turret.
 */
using Pictures.Drawing;
using SkiaSharp;

namespace Pictures.Parts.Vehicle;

/// <summary>Puts a whole vehicle together from its design, back to front.</summary>
public static class Tank
{
    public static void Draw(Sketch s, TankDesign t, Roles r)
    {
        // Scaling comes before moving, so the local origin, the track's rear end on the ground,
        // lands exactly on (X, GroundY).
        var place = SKMatrix.CreateScale(t.Scale, t.Scale).PostConcat(SKMatrix.CreateTranslation(t.X, t.GroundY));
        // Mirroring about half the length keeps the track on the same stretch of the sheet, from X
        // to X + Length * Scale, with only the direction swapped.
        if (t.FacingLeft)
            place = SKMatrix.CreateScale(-1, 1, t.Length / 2, 0).PostConcat(place);
        using (s.Place(place))
        {
            float hullTop = -t.TrackHeight - t.HullHeight;
            Behind(s, t, r, hullTop);
            s.Fill(Hull(t, hullTop), r.Hull);
            if (t.FuelDrums > 0) Fittings.FuelDrums(s, t.FuelDrums, -t.Tail + 16, hullTop + 14, r);
            Superstructure(s, t, r, hullTop);
            // The belt comes last because the hull's lower edge, at 0.4 of the track height, must
            // disappear behind it.
            RunningGear.Draw(s, t, r);
        }
    }

    /// <summary>Parts whose lower edge the hull hides: exhausts, headlight, antenna, side turrets.</summary>
    static void Behind(Sketch s, TankDesign t, Roles r, float hullTop)
    {
        float l = t.Length;
        if (t.Antenna)
        {
            float ax = t.Top is Top.Turret or Top.OpenTurret ? l * t.TurretAt - t.TurretWidth * 0.3f : l * t.CasemateFrom + 30;
            Fittings.Antenna(s, ax, hullTop, 170, r.Sun);
        }
        if (t.Spade) Fittings.Spade(s, -t.Tail, hullTop, t.TrackHeight, r);
        Fittings.Exhausts(s, t.Exhausts, -t.Tail + 14, hullTop, r);
        if (t.Headlight) Fittings.Headlight(s, l + t.Nose * 0.2f - 44, hullTop, r);
        for (int i = 0; i < t.SideTurrets; i++)
        {
            // Turret.Draw reads these values from the design, not from its parameters, so side
            // turrets need an altered copy; the main turret's design stays untouched.
            var small = t with { Shape = TurretShape.Round, Bustle = 0, MuzzleBrake = false, Extractor = false, BoxMantlet = false, Emblem = EmblemKind.None, Elevation = 0 };
            // With a length of 560 the first two centres fall at 403.2 and 485.2.
            Turret.Draw(s, small, r, l * (0.72f + 0.2f * i) - 30 * i, hullTop + 6, 96, 52, 80, 14, 0);
        }
    }

    static SKPath Hull(TankDesign t, float hullTop)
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

    /// <summary>
    /// The base sits 6 below the deck line so that no gap opens between hull and superstructure.
    /// </summary>
    static void Superstructure(Sketch s, TankDesign t, Roles r, float hullTop)
    {
        float l = t.Length, baseY = hullTop + 6;
        switch (t.Top)
        {
            case Top.Turret:
                Turret.Draw(s, t, r, l * t.TurretAt, baseY, t.TurretWidth, t.TurretHeight, t.GunLength, t.GunThickness, t.Cupolas);
                break;
            case Top.OpenTurret:
                float cx = l * t.TurretAt;
                OpenCompartment.Draw(s, t, r, cx - t.TurretWidth / 2, cx + t.TurretWidth / 2, baseY, t.TurretHeight, true);
                break;
            case Top.Open:
                OpenCompartment.Draw(s, t, r, l * t.CasemateFrom, l * t.CasemateTo, baseY, t.TurretHeight, false);
                break;
            default:
                Casemate(s, t, r, hullTop);
                break;
        }
    }

    static void Casemate(Sketch s, TankDesign t, Roles r, float hullTop)
    {
        float x0 = t.Length * t.CasemateFrom, x1 = t.Length * t.CasemateTo, h = t.TurretHeight;
        var pivot = (X: x1 - 12, Y: hullTop - h * 0.5f);
        for (int i = 0; i < t.Cupolas; i++)
            s.Fill(Geo.Rect(x0 + 40 + i * 90, hullTop - h - 22, 56, 40, 14), r.Detail);
        // The gun goes before the body, which hides its rear end, and the mantlet after, covering
        // the place where the barrel emerges.
        Turret.Gun(s, t, r, pivot.X, pivot.Y, t.GunLength, t.GunThickness);
        s.Fill(Geo.Soft(10, (x0, hullTop + 6), (x0 + 14, hullTop - h), (x1 - 70, hullTop - h), (x1, hullTop - h * 0.35f), (x1, hullTop + 6)), r.Turret);
        Turret.Mantlet(s, t, r, pivot.X, pivot.Y, t.GunThickness);
        Fittings.Emblem(s, t.Emblem, (x0 + x1) / 2 - 20, hullTop - h * 0.45f, Math.Clamp(h * 0.3f, 22, 30), r);
    }
}
