using Platform.Core;
using Platform.Graphics;
using Platform.UI;

namespace TankColoring.Menu;

/// <summary>
/// An interface graphic that draws nothing yet catches the pointer over its rectangle: a touch
/// target without a picture. It keeps the image it stands on fully transparent and hit-testable.
/// </summary>
public sealed class EmptyGraphic : Component
{
    private Image? image;

    /// <summary>The transparent image under it; made on first use.</summary>
    public Image Graphic => image ??= GameObject.GetComponent<Image>() ?? GameObject.AddComponent<Image>();

    /// <summary>Clears whatever the image would draw.</summary>
    protected override void Awake()
    {
        var graphic = Graphic;
        graphic.Sprite = null;
        graphic.Color = Rgba32.Transparent;
        graphic.RaycastTarget = true;
    }
}
