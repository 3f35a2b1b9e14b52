/*
 * Draws small vehicle parts in the hull's local units, with y negative upwards. The methods keep
 * no state, so layering rests on the caller: Tank draws exhausts, headlight, antenna and spade
 * before the hull, which then hides their lower edges, but fuel drums after it. A count of zero
 * draws nothing.
 */
using Pictures.Drawing;

namespace Pictures.Parts.Vehicle;

/// <summary>Small parts on the hull: emblem, exhausts, headlight, fuel drums, antenna.</summary>
public static class Fittings
{
    /// <summary>
    /// The radius is nominal: a star reaches r + 4 and a diamond 1.2 r sideways.
    /// </summary>
    public static void Emblem(Sketch s, EmblemKind kind, float x, float y, float r, Roles roles)
    {
        switch (kind)
        {
            case EmblemKind.Star:
                s.Fill(Geo.Star(x, y, r + 4, 5, 0.5f), roles.Emblem);
                break;
            case EmblemKind.Ring:
                s.Fill(Geo.Circle(x, y, r), roles.Emblem);
                s.Fill(Geo.Circle(x, y, r * 0.5f), roles.Sun);
                break;
            case EmblemKind.Diamond:
                s.Fill(Geo.Soft(4, (x - r * 1.2f, y), (x, y - r), (x + r * 1.2f, y), (x, y + r)), roles.Emblem);
                break;
        }
    }

    /// <summary>
    /// A pitch of 56 for pipes 44 wide leaves gaps of 12. The bottom 10 units reach below hullTop,
    /// where the hull covers them.
    /// </summary>
    public static void Exhausts(Sketch s, int count, float x, float hullTop, Roles r)
    {
        for (int i = 0; i < count; i++)
            s.Fill(Geo.Rect(x + i * 56, hullTop - 20, 44, 30, 10), r.Detail);
    }

    public static void Headlight(Sketch s, float x, float hullTop, Roles r) => s.Fill(Geo.Circle(x, hullTop - 2, 14), r.Sun);

    public static void FuelDrums(Sketch s, int count, float x, float y, Roles r)
    {
        for (int i = 0; i < count; i++)
        {
            float dx = x + i * 72;
            s.Fill(Geo.Rect(dx, y, 62, 36, 14), r.Detail);
            s.Line(Geo.Open((dx + 31, y + 3), (dx + 31, y + 33)), 4);
        }
    }

    /// <summary>
    /// The rod bends towards the rear: at height 170 its tip lies 47.6 behind x, and the ball is
    /// centred 6 above that tip.
    /// </summary>
    public static void Antenna(Sketch s, float x, float y, float height, int tip)
    {
        var path = new SkiaSharp.SKPath();
        path.MoveTo(x, y);
        path.QuadTo(x - height * 0.1f, y - height * 0.6f, x - height * 0.28f, y - height);
        s.Line(path, 4);
        s.Fill(Geo.Circle(x - height * 0.28f, y - height - 6, 10), tip);
    }

    /// <summary>A folded recoil spade: a broad plate on two arms behind the hull.</summary>
    public static void Spade(Sketch s, float rear, float hullTop, float trackHeight, Roles r)
    {
        s.Fill(Geo.Soft(6, (rear + 20, hullTop + 10), (rear - 40, hullTop - 10), (rear - 58, hullTop + 8), (rear + 10, hullTop + 34)), r.Detail);
        s.Fill(Geo.Soft(8, (rear - 70, hullTop - 30), (rear - 30, hullTop - 14), (rear - 44, -trackHeight * 0.45f), (rear - 84, -trackHeight * 0.6f)), r.Detail);
    }
}
