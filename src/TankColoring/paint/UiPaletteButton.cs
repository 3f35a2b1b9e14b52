using Platform.Core;
using Platform.UI;
using TankColoring.Catalogue;
using TankColoring.Windows;

namespace TankColoring.Paint;

/// <summary>One palette of the chooser: its number, name and colours, and a mark when it is on the wheel.</summary>
public sealed class UiPaletteButton : Component
{
    /// <summary>Raised with the button's palette when it is pressed.</summary>
    public event Action<Palette>? onClickButton;

    public Text? idText;
    public Text? nameText;
    public Image[] colorImages = [];
    public GameObject? selectMark;
    private Palette? palette;

    public Palette? Palette => palette;

    /// <summary>Whether the mark is shown; the mark takes the number's place.</summary>
    public bool Select
    {
        get => selectMark != null && selectMark.ActiveSelf;
        set
        {
            selectMark?.SetActive(value);
            idText?.GameObject.SetActive(!value);
        }
    }

    public void SetPalette(Palette value)
    {
        palette = value;
        if (idText != null)
            idText.Content = value.Id;
        if (nameText != null)
            nameText.Content = value.Name;
        PaletteSwatches.Tint(colorImages, value);
    }

    public void OnClickButton()
    {
        Sounds.Click();
        if (palette != null)
            onClickButton?.Invoke(palette);
    }
}
