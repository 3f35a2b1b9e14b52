using TankColoring.Audio;
using TankColoring.Windows;

namespace TankColoring.Menu;

/// <summary>A few words on privacy, the policy behind a button, and OK.</summary>
public sealed class PrivacyPolicyWindow : Window
{
    public event Action? onClickPrivacyPolicyButton;
    public event Action? onClickOkButton;

    public override void Hide(bool animation)
    {
        base.Hide(animation);
        ClearButtonHandlers();
    }

    protected internal override void ClearButtonHandlers()
    {
        onClickPrivacyPolicyButton = null;
        onClickOkButton = null;
    }

    public void OnClickPrivacyPolicyButton()
    {
        AudioManager.Instance.PlaySound(Sounds.CLICK);
        onClickPrivacyPolicyButton?.Invoke();
    }

    public void OnClickOkButton()
    {
        AudioManager.Instance.PlaySound(Sounds.CLICK);
        onClickOkButton?.Invoke();
    }
}
