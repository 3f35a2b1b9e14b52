using Platform.Core;
using Platform.Graphics;
using Platform.UI;

namespace TankColoring.Paint;

/// <summary>
/// A button that looks switched on or off. It stays clickable either way: its handler asks
/// <see cref="Interactable"/> before it acts.
/// </summary>
public sealed class UiButton : Component
{
    public Image? image;
    public Sprite? onSprite;
    public Sprite? offSprite;
    private bool interactable;

    /// <summary>Whether the button is usable; writing it swaps the picture. False until first set.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (image != null)
                image.Sprite = value ? onSprite : offSprite;
            interactable = value;
        }
    }
}
