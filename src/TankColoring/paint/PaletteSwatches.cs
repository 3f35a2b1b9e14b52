using Platform.UI;
using TankColoring.Catalogue;

namespace TankColoring.Paint;

/// <summary>Tints a row of swatches with a palette's colours, swatch i with colour i.</summary>
public static class PaletteSwatches
{
    public static void Tint(Image[] swatches, Palette palette)
    {
        for (var i = 0; i < swatches.Length && i < palette.Colors.Length; i++)
            swatches[i].Color = palette.Colors[i];
    }
}
