using System.Numerics;
using Platform.Core;
using Platform.Graphics;
using Platform.UI;

namespace TankColoring.Paint;

/// <summary>The finished example: a thumbnail that becomes large while the example button is held.</summary>
public sealed class UiExample : Component
{
    public RawImage? image;

    public Vector2 sizeMin => new(94, 70);
    public Vector2 sizeMax => new(453, 340);

    public bool IsOpen { get; private set; }

    private RectTransform Rect => RectTransform.Of(GameObject);

    /// <summary>Starts closed.</summary>
    protected override void Start() => Close();

    /// <summary>Shows <paramref name="texture"/>; none leaves the example empty.</summary>
    public void SetImage(Texture? texture)
    {
        if (image != null)
            image.Texture = texture;
    }

    public void Open()
    {
        IsOpen = true;
        Rect.SizeDelta = sizeMax;
    }

    public void Close()
    {
        IsOpen = false;
        Rect.SizeDelta = sizeMin;
    }
}
