/*
 * Walks each window camera, gathers the 2D colliders and then the mesh colliders its culling mask
 * admits, and adds a node for those at a depth it sees. The list is only appended to, so the
 * caller clears it between looks. A collider seen by two cameras gives two nodes with the same
 * path.
 */
using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.Queries;
using Platform.UI;

namespace Platform.Automation;

/// <summary>
/// Reports the 2D colliders and mesh colliders that the window's cameras see, for automation: a
/// collider counts as reachable when a click at its centre would find it and no widget covers it.
/// </summary>
public sealed class ColliderNodes(Game game) : IInterfaceNodeSource
{
    public void CollectNodes(List<InterfaceNode> nodes)
    {
        foreach (var camera in game.WindowCameras)
        {
            foreach (var collider in SceneColliders.Collect<Collider2D>(game, camera.CullingMask))
            {
                if (!camera.SeesDepth(collider.Transform.Position.Z))
                    continue;
                var rect = camera.ScreenBounds(collider.GetWorldCorners());
                var reachable = !CoveredByInterface(rect.Center) && Physics2D.OverlapScreenPoint(camera, rect.Center) == collider;
                nodes.Add(Node(collider, "collider", rect, reachable));
            }
            foreach (var collider in SceneColliders.Collect<MeshCollider>(game, camera.CullingMask))
            {
                // A mesh without vertices has no points to take screen bounds from, so it is
                // skipped before the projection.
                if (collider.Mesh is not { Vertices.Length: > 0 } mesh || !camera.SeesDepth(collider.Transform.Position.Z))
                    continue;
                var rect = camera.ScreenBounds(mesh.Vertices.Select(collider.Transform.TransformPoint).ToArray());
                // The ray is cast only when no widget covers the centre; hitting another collider
                // there leaves this one unreachable.
                var reachable = !CoveredByInterface(rect.Center) && Physics.RaycastFromCamera(camera, rect.Center, out var hit) && hit.Collider == collider;
                nodes.Add(Node(collider, "mesh", rect, reachable));
            }
        }
    }

    private bool CoveredByInterface(Vector2 screen) => game.Interface.HitTest(screen) != null;

    /// <summary>
    /// The null text makes the tree writer omit text, size and cut.
    /// </summary>
    private static InterfaceNode Node(Component collider, string kind, Rect rect, bool reachable) =>
        new(InterfaceNodePath.Of(collider.GameObject), collider.GameObject.Name, kind, rect, null, true, reachable);
}
