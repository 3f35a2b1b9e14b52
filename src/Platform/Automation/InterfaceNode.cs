using Platform.Graphics;

namespace Platform.Automation;

/// <summary>
/// One widget or named collider drawn in a frame, as automation sees it: where it is in the
/// window (pixels, y up), what it says (at which pixel size, a word cut or not), and whether a
/// click at its centre would reach it now.
/// </summary>
public readonly record struct InterfaceNode(string Path, string Name, string Kind, Rect ScreenRect, string? Text, bool Interactable, bool Reachable,
    int TextPixels = 0, bool CutsWord = false);

/// <summary>Something that can list the nodes it drew in the last frame.</summary>
public interface IInterfaceNodeSource
{
    void CollectNodes(List<InterfaceNode> nodes);
}
