using Platform.Core;
using Platform.UI;
using TankColoring.Catalogue;

namespace TankColoring.Paint;

/// <summary>A palette shown without a choice: its number and its eight colours.</summary>
public sealed class UiPalette : Component
{
    public Text? idText;
    public Image[] colorImages = [];
    private Palette? palette;

    public Palette? Palette => palette;

    public void SetPalette(Palette value)
    {
        palette = value;
        if (idText != null)
            idText.Content = value.Id;
        PaletteSwatches.Tint(colorImages, value);
    }
}
