/*
 * Builds turrets and the gun parts that casemates and open compartments reuse. Draw layers
 * cupolas, gun, body, mantlet and emblem, so the body hides the cupolas' lower edges and the
 * barrel's rear. Gun, Breech and Mantlet take a pivot from the caller, who must pass the same
 * point to each for them to line up. Elevation tilts the gun and breech but not the mantlet.
 */
using Pictures.Drawing;
using SkiaSharp;

namespace Pictures.Parts.Vehicle;

/// <summary>Turret bodies, guns and mantlets.</summary>
public static class Turret
{
    /// <summary>A turret standing on <paramref name="baseY"/>, centred on <paramref name="cx"/>, gun to the front (+x).</summary>
    public static void Draw(Sketch s, TankDesign t, Roles r, float cx, float baseY, float w, float h, float gunLength, float gunThickness, int cupolas)
    {
        // The bustle extends only the rear: cx 252, width 230 and bustle 20 give a front of 367
        // and a rear of 117.
        float front = cx + w / 2, rear = cx - w / 2 - t.Bustle;
        float top = baseY - h;
        for (int i = 0; i < cupolas; i++)
        {
            // Cupolas start at 30% of the full span and follow at steps of 25%; for rear 117 and
            // front 367 that means 192, then 254.5.
            float hx = rear + (front - rear) * (0.3f + 0.25f * i);
            s.Fill(Geo.Rect(hx - 26, top - 22, 52, 40, 14), r.Detail);
        }
        var pivot = (X: front - 10, Y: baseY - h * 0.5f);
        Gun(s, t, r, pivot.X, pivot.Y, gunLength, gunThickness);
        s.Fill(Body(t.Shape, rear, front, baseY, h), r.Turret);
        Mantlet(s, t, r, pivot.X, pivot.Y, gunThickness);
        Fittings.Emblem(s, t.Emblem, (rear + front) / 2 - 6, baseY - h * 0.45f, Math.Clamp(h * 0.3f, 22, 30), r);
    }

    static SKPath Body(TurretShape shape, float rear, float front, float baseY, float h) => shape switch
    {
        TurretShape.Angular => Geo.Soft(8, (rear, baseY - h * 0.2f), (rear + 20, baseY - h), (front - 44, baseY - h), (front, baseY - h * 0.45f), (front - 12, baseY + 4), (rear + 10, baseY + 4)),
        TurretShape.Dome => Dome(rear, front, baseY, h),
        TurretShape.Box => Geo.Soft(10, (rear, baseY + 4), (rear, baseY - h), (front, baseY - h), (front + 8, baseY - h * 0.5f), (front, baseY + 4)),
        _ => Geo.Soft(32, (rear, baseY + 4), (rear + 6, baseY - h * 0.8f), (rear + (front - rear) * 0.3f, baseY - h), (front - (front - rear) * 0.12f, baseY - h), (front, baseY - h * 0.4f), (front - 6, baseY + 4)),
    };

    static SKPath Dome(float rear, float front, float baseY, float h)
    {
        var path = new SKPath();
        path.MoveTo(rear, baseY + 4);
        // The oval's box is 1.6 h tall, so its middle lies 0.2 h above baseY. Sweeping 180 degrees
        // from the left traces the upper half, and passing false joins it to the starting point
        // with a straight line.
        path.ArcTo(new SKRect(rear, baseY - h, front + 10, baseY + h * 0.6f), 180, 180, false);
        path.LineTo(front, baseY + 4);
        path.Close();
        return path;
    }

    /// <summary>Barrel with optional fume extractor and muzzle brake, raised by the design's elevation.</summary>
    public static void Gun(Sketch s, TankDesign t, Roles r, float x, float y, float length, float thickness)
    {
        // With y pointing down a positive angle turns clockwise, hence the minus sign to raise the
        // muzzle. Rotating before moving keeps the pivot fixed.
        var m = SKMatrix.CreateRotationDegrees(-t.Elevation).PostConcat(SKMatrix.CreateTranslation(x, y));
        using (s.Place(m))
        {
            s.Fill(Geo.Rect(-20, -thickness / 2, length + 20, thickness, thickness * 0.3f), r.Gun);
            if (t.Extractor) s.Fill(Geo.Rect(length * 0.45f, -thickness / 2 - 6, 52, thickness + 12, 10), r.Gun);
            // The brake ends 4 units beyond the muzzle, since it starts 36 before it and is 40
            // long.
            if (t.MuzzleBrake) s.Fill(Geo.Rect(length - 36, -thickness / 2 - 7, 40, thickness + 14, 6), r.Detail);
        }
    }

    /// <summary>The breech block behind the gun's pivot, seen inside an open compartment.</summary>
    public static void Breech(Sketch s, TankDesign t, Roles r, float x, float y, float thickness)
    {
        // Sharing Gun's matrix keeps both aligned; the block ends at -14, overlapping the barrel's
        // rear end at -20.
        using (s.Place(SKMatrix.CreateRotationDegrees(-t.Elevation).PostConcat(SKMatrix.CreateTranslation(x, y))))
            s.Fill(Geo.Rect(-84, -thickness / 2 - 10, 70, thickness + 20, 8), r.Gun);
    }

    public static void Mantlet(Sketch s, TankDesign t, Roles r, float x, float y, float thickness)
    {
        if (t.BoxMantlet) s.Fill(Geo.Rect(x - 8, y - thickness / 2 - 20, 42, thickness + 40, 10), r.Detail);
        else s.Fill(Geo.Circle(x + 6, y, thickness / 2 + 20), r.Detail);
    }
}
