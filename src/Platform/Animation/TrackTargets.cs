/*
 * Supplies blend functions and binders in the shapes a KeyframeTrack takes. A binder looks up its
 * component once, at bind time, and returns a setter that closes over it, so sampling only has to
 * call that setter. A null return means the object has no component to drive, and the track's Bind
 * passes the null on. Colour and alpha both try Graphic before SpriteRenderer.
 */
using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.UI;

namespace Platform.Animation;

/// <summary>The typed setters tracks bind to, and how each value type blends.</summary>
internal static class TrackTargets
{
    public static Vector3 Blend(Vector3 a, Vector3 b, float u) => a + (b - a) * u;
    public static Vector2 Blend(Vector2 a, Vector2 b, float u) => a + (b - a) * u;
    public static float Blend(float a, float b, float u) => a + (b - a) * u;
    /// <summary>
    /// Takes b once the eased blend reaches 1, which OutBack does early: progress 0.5 already gives
    /// about 1.09.
    /// </summary>
    public static bool Step(bool a, bool b, float u) => u >= 1f ? b : a;

    public static Rgba32 Blend(Rgba32 a, Rgba32 b, float u) =>
        new(Channel(a.R, b.R, u), Channel(a.G, b.G, u), Channel(a.B, b.B, u), Channel(a.A, b.A, u));

    public static Action<Vector3>? LocalPosition(GameObject target) => v => target.Transform.LocalPosition = v;

    public static Action<Vector3>? LocalScale(GameObject target) => v => target.Transform.LocalScale = v;

    public static Action<float>? Rotation(GameObject target) => v => target.Transform.LocalRotation = v;

    public static Action<bool>? Active(GameObject target) => target.SetActive;

    public static Action<Vector2>? AnchoredPosition(GameObject target) =>
        target.GetComponent<RectTransform>() is { } rect ? v => rect.AnchoredPosition = v : null;

    public static Action<Rgba32>? Color(GameObject target)
    {
        if (target.GetComponent<Graphic>() is { } graphic)
            return c => graphic.Color = c;
        if (target.GetComponent<SpriteRenderer>() is { } sprite)
            return c => sprite.Color = c;
        return null;
    }

    /// <summary>A canvas group's alpha when there is one, else the alpha of the object's colour.</summary>
    public static Action<float>? Alpha(GameObject target)
    {
        if (target.GetComponent<CanvasGroup>() is { } group)
            return a => group.Alpha = a;
        // Reads the colour anew on each call, so red, green and blue set meanwhile are kept.
        if (target.GetComponent<Graphic>() is { } graphic)
            return a => graphic.Color = WithAlpha(graphic.Color, a);
        if (target.GetComponent<SpriteRenderer>() is { } sprite)
            return a => sprite.Color = WithAlpha(sprite.Color, a);
        return null;
    }

    private static Rgba32 WithAlpha(Rgba32 c, float a) => new(c.R, c.G, c.B, ToByte(a * 255f));

    private static byte Channel(byte a, byte b, float u) => ToByte(a + (b - a) * u);

    /// <summary>
    /// Clamps before the cast because an OutBack blend can pass 1: 100 to 255 at 1.09 gives about
    /// 269, stored as 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v), 0f, 255f);
}
