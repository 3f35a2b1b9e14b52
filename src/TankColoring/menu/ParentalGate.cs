using Platform.Core;
using TankColoring.Windows;

namespace TankColoring.Menu;

/// <summary>An outside page opened only after a grown-up has answered the gate's question.</summary>
public static class ParentalGate
{
    /// <summary>Shows the gate; a right answer opens <paramref name="url"/>, any answer or the close button closes it. Null without a gate.</summary>
    public static ParentalControlWindow? Open(Game game, string url)
    {
        if (WindowManager.Instance?.GetWindow<ParentalControlWindow>() is not { } gate)
            return null;
        gate.onResult += correct =>
        {
            if (correct)
                game.Application.OpenUrl(url);
            gate.Hide(true);
        };
        gate.onClickCloseButton += () => gate.Hide(true);
        gate.Show(true);
        return gate;
    }
}
