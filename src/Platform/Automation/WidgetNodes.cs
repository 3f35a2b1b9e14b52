using Platform.Core;
using Platform.UI;

namespace Platform.Automation;

/// <summary>
/// Reports the widgets drawn into the window in the last frame, for automation; a widget is
/// reachable when a click at its centre lands on it, on a widget inside it, or on the one it is in.
/// </summary>
public sealed class WidgetNodes(Game game) : IInterfaceNodeSource
{
    public void CollectNodes(List<InterfaceNode> nodes)
    {
        var system = game.Interface;
        foreach (var widget in system.DrawnThisFrame)
        {
            var hit = system.HitTest(widget.ScreenRect.Center);
            var reachable = hit != null && (IsWithin(hit, widget.Object) || IsWithin(widget.Object, hit));
            nodes.Add(new InterfaceNode(InterfaceNodePath.Of(widget.Object), widget.Object.Name, widget.Kind.ToString().ToLowerInvariant(),
                widget.ScreenRect, widget.Text, widget.Interactable, reachable, widget.TextPixels, widget.CutsWord));
        }
    }

    private static bool IsWithin(GameObject inner, GameObject outer)
    {
        for (var obj = inner; obj != null; obj = obj.Parent)
        {
            if (obj == outer)
                return true;
        }
        return false;
    }
}
