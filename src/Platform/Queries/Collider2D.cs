using System.Numerics;
using Platform.Core;

namespace Platform.Queries;

/// <summary>
/// A flat shape in the object's local xy plane, moved by <see cref="Offset"/> and placed in the world
/// by the object's transform (position, rotation and scale, parents included); z is ignored.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>True when the world point lies inside the shape or on its edge.</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        var local = Transform.InverseTransformPoint(new Vector3(worldPoint, Transform.Position.Z));
        // A zero scale gives no finite point: the shape has collapsed and holds nothing.
        return float.IsFinite(local.X) && float.IsFinite(local.Y) && Contains(new Vector2(local.X, local.Y) - Offset);
    }

    /// <summary>Whether a point relative to the shape's centre, in local units, lies inside.</summary>
    protected abstract bool Contains(Vector2 point);

    /// <summary>The smallest rectangle around the shape, relative to its centre, in local units.</summary>
    protected abstract (Vector2 Min, Vector2 Max) LocalBounds { get; }

    /// <summary>The shape's corners of its bounds in world space, for reports of where it is.</summary>
    public Vector3[] GetWorldCorners()
    {
        var (min, max) = LocalBounds;
        var z = 0f;
        return
        [
            Transform.TransformPoint(new Vector3(Offset + min, z)),
            Transform.TransformPoint(new Vector3(Offset + new Vector2(min.X, max.Y), z)),
            Transform.TransformPoint(new Vector3(Offset + max, z)),
            Transform.TransformPoint(new Vector3(Offset + new Vector2(max.X, min.Y), z)),
        ];
    }
}
