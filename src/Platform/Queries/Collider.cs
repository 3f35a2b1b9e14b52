using Platform.Core;
using Platform.Graphics;

namespace Platform.Queries;

/// <summary>A shape in the 3D world that rays can hit; only enabled colliders on active objects count.</summary>
public abstract class Collider : Component
{
    /// <summary>The nearest hit of the ray within <paramref name="maxDistance"/>, in world space through the object's transform.</summary>
    public abstract bool Raycast(Ray ray, float maxDistance, out RaycastHit hit);
}
