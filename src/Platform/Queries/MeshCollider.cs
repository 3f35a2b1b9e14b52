using System.Numerics;
using Platform.Graphics;

namespace Platform.Queries;

/// <summary>
/// A collider shaped like a mesh: rays hit its triangles from either side, placed in the world by
/// the object's transform, and report the texture coordinate at the point hit.
/// </summary>
public sealed class MeshCollider : Collider
{
    // Texture coordinates at a corner must not be lost to rounding at a triangle's edge.
    private const float EDGE_TOLERANCE = 1e-5f;

    private bool reportedBadMesh;

    /// <summary>The shape, in the object's local space; shared with a renderer's mesh is fine, it is only read.</summary>
    public Mesh? Mesh { get; set; }

    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (Mesh is not { } mesh || ray.Direction == Vector3.Zero)
            return false;
        var direction = Vector3.Normalize(ray.Direction);
        var triangles = mesh.Triangles;
        var vertices = mesh.Vertices;
        var found = false;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            if ((uint)a >= vertices.Length || (uint)b >= vertices.Length || (uint)c >= vertices.Length)
            {
                ReportBadMesh(mesh, i / 3);
                continue;
            }
            var v0 = Transform.TransformPoint(vertices[a]);
            var v1 = Transform.TransformPoint(vertices[b]);
            var v2 = Transform.TransformPoint(vertices[c]);
            if (!Intersect(ray.Origin, direction, v0, v1, v2, out var t, out var u, out var v))
                continue;
            if (t > maxDistance || (found && t >= hit.Distance))
                continue;
            var uv = TextureCoordAt(mesh, a, b, c, u, v);
            hit = new RaycastHit(ray.Origin + direction * t, t, this, uv, i / 3);
            found = true;
        }
        return found;
    }

    // Möller–Trumbore; u and v weigh the second and third vertex.
    private static bool Intersect(Vector3 origin, Vector3 direction, Vector3 v0, Vector3 v1, Vector3 v2,
        out float t, out float u, out float v)
    {
        t = u = v = 0;
        var edge1 = v1 - v0;
        var edge2 = v2 - v0;
        var p = Vector3.Cross(direction, edge2);
        var det = Vector3.Dot(edge1, p);
        if (MathF.Abs(det) <= 1e-9f * edge1.Length() * edge2.Length() || !float.IsFinite(det))
            return false;
        var inverse = 1f / det;
        var s = origin - v0;
        u = Vector3.Dot(s, p) * inverse;
        if (u < -EDGE_TOLERANCE || u > 1 + EDGE_TOLERANCE)
            return false;
        var q = Vector3.Cross(s, edge1);
        v = Vector3.Dot(direction, q) * inverse;
        if (v < -EDGE_TOLERANCE || u + v > 1 + EDGE_TOLERANCE)
            return false;
        t = Vector3.Dot(edge2, q) * inverse;
        if (t < 0)
            return false;
        u = Math.Clamp(u, 0f, 1f);
        v = Math.Clamp(v, 0f, 1f - u);
        return true;
    }

    private static Vector2 TextureCoordAt(Mesh mesh, int a, int b, int c, float u, float v)
    {
        var uvs = mesh.Uv;
        if ((uint)a >= uvs.Length || (uint)b >= uvs.Length || (uint)c >= uvs.Length)
            return Vector2.Zero;
        return uvs[a] * (1 - u - v) + uvs[b] * u + uvs[c] * v;
    }

    private void ReportBadMesh(Mesh mesh, int triangle)
    {
        if (reportedBadMesh)
            return;
        reportedBadMesh = true;
        Game.Log.Error($"Mesh '{mesh.Name}' of collider on '{GameObject.Name}': triangle {triangle} names a vertex it does not have; such triangles are skipped");
    }
}
