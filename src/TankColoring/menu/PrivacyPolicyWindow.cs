/*
 * Relays its two button taps as events and decides nothing itself: InfoWindow subscribes just
 * before each Show, sending the policy tap through the parental gate and letting the OK tap hide
 * this window.
 */
using TankColoring.Windows;

namespace TankColoring.Menu;

/// <summary>A few words on privacy, the policy behind a button, and OK.</summary>
public sealed class PrivacyPolicyWindow : Window
{
    public event Action? onClickPrivacyPolicyButton { add => Subscribe(nameof(onClickPrivacyPolicyButton), value); remove => Unsubscribe(nameof(onClickPrivacyPolicyButton), value); }
    public event Action? onClickOkButton { add => Subscribe(nameof(onClickOkButton), value); remove => Unsubscribe(nameof(onClickOkButton), value); }

    public void OnClickPrivacyPolicyButton() => ClickAndRaise(nameof(onClickPrivacyPolicyButton));

    public void OnClickOkButton() => ClickAndRaise(nameof(onClickOkButton));
}
