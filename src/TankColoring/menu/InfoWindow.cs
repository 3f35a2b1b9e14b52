using TankColoring.Shared;
using TankColoring.Windows;

namespace TankColoring.Menu;

/// <summary>
/// About the book, with the artist's and the maker's pages behind the parental gate, and the way
/// to the privacy window.
/// </summary>
public sealed class InfoWindow : Window
{
    /// <summary>Raised by the close button; emptied on every hide so each opener subscribes afresh.</summary>
    public event Action? onClickCloseButton { add => Subscribe(nameof(onClickCloseButton), value); remove => Unsubscribe(nameof(onClickCloseButton), value); }

    /// <summary>The privacy window this one offers; set by the scene.</summary>
    public PrivacyPolicyWindow? privacyPolicyWindow;

    public void OnClickWendakSiteButton() => OpenBehindGate(Config.WENDAK_SITE_URL);

    public void OnClickWendakYoutubeButton() => OpenBehindGate(Config.WENDAK_YOUTUBE_URL);

    public void OnClickBrenlowSiteButton() => OpenBehindGate(Config.BRENLOW_SITE_URL);

    public void OnClickCloseButton() => ClickAndRaise(nameof(onClickCloseButton));

    /// <summary>Opens the privacy window over this one; its policy button leads through the gate too.</summary>
    public void OnClickPrivacyButton()
    {
        Sounds.Click();
        if (privacyPolicyWindow is not { } privacy)
            return;
        privacy.onClickPrivacyPolicyButton += () => ParentalGate.Open(Game, Config.PRIVACY_POLICY_URL);
        privacy.onClickOkButton += () => privacy.Hide(true);
        privacy.Show(true);
    }

    private void OpenBehindGate(string url)
    {
        Sounds.Click();
        ParentalGate.Open(Game, url);
    }
}
