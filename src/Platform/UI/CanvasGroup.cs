using Platform.Core;

namespace Platform.UI;

/// <summary>Multiplies the alpha of everything below it when drawn; fades use it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether the objects below it take pointer events.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public bool Interactable { get; set; } = true;
}
