using Platform.Graphics;
using Platform.UI;
using TankColoring.Audio;
using TankColoring.Windows;

namespace TankColoring.Menu;

/// <summary>Asks for one to five stars and reports its OK and close buttons; the opener decides what the answer does.</summary>
public sealed class RateWindow : Window
{
    public event Action? onClickCloseButton { add => Subscribe(nameof(onClickCloseButton), value); remove => Unsubscribe(nameof(onClickCloseButton), value); }
    public event Action? onClickOkButton { add => Subscribe(nameof(onClickOkButton), value); remove => Unsubscribe(nameof(onClickOkButton), value); }

    public Button? okButton;
    public Image[] starImages = [];
    public Sprite? onStarSprite;
    public Sprite? offStarSprite;

    private int stars;

    /// <summary>The chosen number of stars, 0 while none is chosen.</summary>
    public int Stars => stars;

    /// <summary>Opens the window; OK waits for a star tap.</summary>
    public override void Show(bool animation)
    {
        base.Show(animation);
        if (okButton != null)
            okButton.Interactable = false;
    }

    /// <summary>The star at position <paramref name="stars"/> from the left (1 to 5) was tapped.</summary>
    public void OnClickStarButton(int stars)
    {
        Sounds.Click();
        this.stars = stars;
        for (var i = 0; i < starImages.Length; i++)
            starImages[i].Sprite = i < stars ? onStarSprite : offStarSprite;
        if (okButton != null)
            okButton.Interactable = true;
        if (stars >= 4 && stars <= starImages.Length)
        {
            AudioManager.Instance.PlaySound(Sounds.COINS);
            Menu.StarParticle.SpawnOver(starImages[stars - 1].GameObject);
        }
    }

    public void OnClickOkButton() => ClickAndRaise(nameof(onClickOkButton));

    public void OnClickCloseButton() => ClickAndRaise(nameof(onClickCloseButton));
}
