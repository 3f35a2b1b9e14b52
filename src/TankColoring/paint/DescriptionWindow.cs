using Platform.Graphics;
using Platform.UI;
using TankColoring.Windows;

namespace TankColoring.Paint;

/// <summary>The story of the picture, a page at a time, beside its finished example.</summary>
public sealed class DescriptionWindow : Window
{
    public event Action? onClickCloseButton { add => Subscribe(nameof(onClickCloseButton), value); remove => Unsubscribe(nameof(onClickCloseButton), value); }

    public Text? text;
    public RawImage? rawImage;
    public Button? prevButton;
    public Button? nextButton;
    public string[] descriptions = [];
    public int currPageIndex;

    /// <summary>Opens on page 0 of <paramref name="descriptions"/> beside <paramref name="image"/>.</summary>
    public void Show(Texture? image, string[] descriptions, bool animation)
    {
        Show(animation);
        this.descriptions = descriptions;
        if (rawImage != null)
            rawImage.Texture = image;
        UpdatePage(0);
    }

    /// <summary>Shows page <paramref name="index"/>; the arrows are hidden at the ends.</summary>
    public void UpdatePage(int index)
    {
        if (descriptions.Length == 0)
            return;
        index = Math.Clamp(index, 0, descriptions.Length - 1);
        currPageIndex = index;
        if (text != null)
            text.Content = descriptions[index];
        prevButton?.GameObject.SetActive(index != 0);
        nextButton?.GameObject.SetActive(index != descriptions.Length - 1);
    }

    public void OnClickPrevButton()
    {
        Sounds.Click();
        UpdatePage(currPageIndex - 1);
    }

    public void OnClickNextButton()
    {
        Sounds.Click();
        UpdatePage(currPageIndex + 1);
    }

    public void OnClickCloseButton() => ClickAndRaise(nameof(onClickCloseButton));
}
