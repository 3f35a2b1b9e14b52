using TankColoring.Catalogue;
using TankColoring.Windows;

namespace TankColoring.Paint;

/// <summary>
/// The palette chooser: the picture's own palette first, then the eight named ones; the palette on
/// the wheel is marked. A choice makes that palette current and tells the opener.
/// </summary>
public sealed class PaletteWindow : Window
{
    public event Action? onClickBackButton { add => Subscribe(nameof(onClickBackButton), value); remove => Unsubscribe(nameof(onClickBackButton), value); }
    public event Action? onChangePalette { add => Subscribe(nameof(onChangePalette), value); remove => Unsubscribe(nameof(onChangePalette), value); }

    /// <summary>Nine buttons: the picture's own palette, then palettes "2" to "9".</summary>
    public UiPaletteButton[] uiPaletteButtons = [];

    /// <summary>Opens with fresh marks and listens to every button.</summary>
    public override void Show(bool animation)
    {
        base.Show(animation);
        UpdatePalettes();
        foreach (var button in uiPaletteButtons)
        {
            button.onClickButton -= OnChangePalette;
            button.onClickButton += OnChangePalette;
        }
    }

    /// <summary>Closes; the base forgets the opener's handlers, and the buttons stop answering here.</summary>
    public override void Hide(bool animation)
    {
        base.Hide(animation);
        foreach (var button in uiPaletteButtons)
            button.onClickButton -= OnChangePalette;
    }

    /// <summary>Shows the palettes and marks the current one, by id.</summary>
    public void UpdatePalettes()
    {
        var m = PaletteManager.Instance;
        if (uiPaletteButtons.Length == 0 || m.PicturePalette == null)
            return;
        var currId = m.CurrPalette?.Id;
        uiPaletteButtons[0].SetPalette(m.PicturePalette);
        uiPaletteButtons[0].Select = currId == m.PicturePalette.Id;
        for (var i = 0; i < m.Palittes.Count && i + 1 < uiPaletteButtons.Length; i++)
        {
            uiPaletteButtons[i + 1].SetPalette(m.Palittes[i]);
            uiPaletteButtons[i + 1].Select = currId == m.Palittes[i].Id;
        }
    }

    public void OnClickBackButton() => ClickAndRaise(nameof(onClickBackButton));

    public void OnChangePalette(Palette palette)
    {
        PaletteManager.Instance.CurrPalette = palette;
        UpdatePalettes();
        Raise(nameof(onChangePalette));
    }
}
