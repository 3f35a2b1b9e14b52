using System.Numerics;

namespace Platform.Queries;

/// <summary>
/// Where a ray met a collider: the world point, its distance from the ray's origin, and for a mesh
/// the texture coordinate there, interpolated from the triangle's vertices.
/// </summary>
public readonly record struct RaycastHit(Vector3 Point, float Distance, Collider? Collider, Vector2 TextureCoord, int TriangleIndex);
