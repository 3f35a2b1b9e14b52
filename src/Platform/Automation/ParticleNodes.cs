using Platform.Core;
using Platform.Graphics;
using Platform.Particles;

namespace Platform.Automation;

/// <summary>
/// Reports the live particle effects the window's cameras see, for automation: a celebration's
/// stars show up in the interface tree as one node per effect, around its particles.
/// </summary>
public sealed class ParticleNodes(Game game) : IInterfaceNodeSource
{
    public void CollectNodes(List<InterfaceNode> nodes)
    {
        foreach (var camera in game.WindowCameras)
        {
            foreach (var effect in game.FindObjectsOfType<ParticleSystem>())
            {
                var obj = effect.GameObject;
                if (!effect.Enabled || effect.ParticleCount == 0 || !camera.SeesLayer(DrawnLayer(obj)) || !camera.SeesDepth(obj.Transform.Position.Z))
                    continue;
                var rect = camera.ScreenBounds(effect.GetWorldPositions());
                nodes.Add(new InterfaceNode(InterfaceNodePath.Of(obj), obj.Name, "particles", rect, null, false, false));
            }
        }
    }

    // Under a canvas the canvas's own layer decides whether the effect is drawn.
    private static int DrawnLayer(GameObject obj)
    {
        var root = obj;
        while (root.Parent != null)
            root = root.Parent;
        return root.GetComponent<UI.Canvas>() != null ? root.Layer : obj.Layer;
    }
}
