using System.Numerics;

namespace Platform.Queries;

/// <summary>A disc of <see cref="Radius"/> local units; a non-uniform scale makes it an ellipse.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Radius in local units.</summary>
    public float Radius { get; set; } = 0.5f;

    protected override (Vector2 Min, Vector2 Max) LocalBounds => (new Vector2(-Radius), new Vector2(Radius));

    protected override bool Contains(Vector2 point) => point.LengthSquared() <= Radius * Radius;
}
