using System.Numerics;

namespace Platform.Core;

/// <summary>
/// Position, rotation about the viewing axis (degrees, counter-clockwise, y up) and scale of an
/// object relative to its parent.
/// </summary>
public sealed class Transform
{
    private readonly GameObject owner;

    internal Transform(GameObject owner) => this.owner = owner;

    public Vector3 LocalPosition { get; set; }
    public float LocalRotation { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Transform? Parent => owner.Parent?.Transform;

    /// <summary>Maps a point of this object's local space into world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var radians = LocalRotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        var scaled = new Vector2(local.X * LocalScale.X, local.Y * LocalScale.Y);
        var rotated = new Vector2(scaled.X * cos - scaled.Y * sin, scaled.X * sin + scaled.Y * cos);
        var inParent = new Vector3(rotated.X + LocalPosition.X, rotated.Y + LocalPosition.Y, local.Z * LocalScale.Z + LocalPosition.Z);
        return Parent?.TransformPoint(inParent) ?? inParent;
    }

    /// <summary>Maps a world-space point into this object's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent?.InverseTransformPoint(world) ?? world;
        var radians = -LocalRotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        var offset = new Vector2(inParent.X - LocalPosition.X, inParent.Y - LocalPosition.Y);
        var rotated = new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
        return new Vector3(rotated.X / LocalScale.X, rotated.Y / LocalScale.Y, (inParent.Z - LocalPosition.Z) / LocalScale.Z);
    }

    public Vector3 Position
    {
        get => Parent?.TransformPoint(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    /// <summary>Rotation in world space, in degrees.</summary>
    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0f);
        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    public Vector3 LossyScale => Parent is { } parent ? LocalScale * parent.LossyScale : LocalScale;
}
