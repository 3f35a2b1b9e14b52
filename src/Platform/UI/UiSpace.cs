using System.Numerics;
using Platform.Core;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// An object's own space as the canvas walks see it: the map to target pixels and the world
/// depth of its origin. Worked out once per object and walk instead of climbing the parents
/// for every corner.
/// </summary>
internal readonly struct UiSpace(Matrix3x2 toScreen, float z, float zScale)
{
    public Matrix3x2 ToScreen { get; } = toScreen;

    /// <summary>World z of the object's origin.</summary>
    public float Z { get; } = z;
    public float ZScale { get; } = zScale;

    /// <summary>The space of a root object drawn through <paramref name="camera"/>.</summary>
    public static UiSpace OfRoot(Transform transform, Camera camera)
    {
        var size = camera.TargetSize;
        var cameraPosition = camera.Transform.Position;
        var world = Local(transform);
        var view = Matrix3x2.CreateTranslation(-cameraPosition.X, -cameraPosition.Y)
            * Matrix3x2.CreateScale(camera.PixelsPerUnit)
            * Matrix3x2.CreateTranslation(size.X / 2, size.Y / 2);
        var position = transform.Position;
        return new UiSpace(world * view, position.Z, transform.LossyScale.Z);
    }

    public UiSpace Child(Transform child)
    {
        var local = child.LocalPosition;
        return new UiSpace(Local(child) * ToScreen, Z + ZScale * local.Z, ZScale * child.LocalScale.Z);
    }

    public Vector2 Map(float x, float y) => Vector2.Transform(new Vector2(x, y), ToScreen);

    /// <summary>The screen rectangle that holds <paramref name="local"/>'s four corners.</summary>
    public Rect Bounds(Rect local)
    {
        var a = Map(local.X, local.Y);
        var b = Map(local.X, local.YMax);
        var c = Map(local.XMax, local.YMax);
        var d = Map(local.XMax, local.Y);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>A screen point in the own space; false when the space is flat (a zero scale).</summary>
    public bool TryToLocal(Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(ToScreen, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screen, inverse);
        return true;
    }

    /// <summary>Counter-clockwise rotation on screen, in degrees.</summary>
    public float Rotation => MathF.Atan2(ToScreen.M12, ToScreen.M11) * 180f / MathF.PI;

    /// <summary>Screen pixels per unit along the own vertical axis.</summary>
    public float UnitPixels => new Vector2(ToScreen.M21, ToScreen.M22).Length();

    private static Matrix3x2 Local(Transform transform) =>
        Matrix3x2.CreateScale(transform.LocalScale.X, transform.LocalScale.Y)
        * Matrix3x2.CreateRotation(transform.LocalRotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(transform.LocalPosition.X, transform.LocalPosition.Y);

    public static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    public static Rect Intersect(Rect a, Rect b)
    {
        var x = Math.Max(a.X, b.X);
        var y = Math.Max(a.Y, b.Y);
        return new Rect(x, y, Math.Max(0, Math.Min(a.XMax, b.XMax) - x), Math.Max(0, Math.Min(a.YMax, b.YMax) - y));
    }
}
