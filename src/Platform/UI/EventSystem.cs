using Platform.Core;

namespace Platform.UI;

/// <summary>
/// The scene's handle on the interface's pointer and focus state, for screens that look it up
/// by type; the state itself belongs to the game's <see cref="InterfaceSystem"/>.
/// </summary>
public sealed class EventSystem : Component
{
    /// <summary>Whether the pointer is over an interface element that catches it.</summary>
    public bool IsPointerOverGameObject() => Game.Interface.IsPointerOverInterface;

    /// <summary>The object holding the focus, or null.</summary>
    public GameObject? CurrentSelectedGameObject => Game.Interface.CurrentSelectedGameObject;

    public void SetSelectedGameObject(GameObject? selected) => Game.Interface.SetSelectedGameObject(selected);
}
