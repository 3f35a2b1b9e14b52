using Platform.Core;
using Platform.Services;
using TankColoring.Windows;

namespace TankColoring.Menu;

/// <summary>What only a grown-up may do: an outside page, adding or removing a page, done after the gate's question is answered.</summary>
public static class ParentalGate
{
    /// <summary>Shows the gate; a right answer opens <paramref name="url"/>, any answer or the close button closes it. Null without a gate.</summary>
    public static ParentalControlWindow? Open(Game game, string url) => Ask(() => game.Application.OpenUrl(url));

    /// <summary>Shows the gate; a right answer runs <paramref name="passed"/>, any answer or the close button closes it. Null without a gate.</summary>
    public static ParentalControlWindow? Ask(Action passed)
    {
        if (WindowManager.Instance?.GetWindow<ParentalControlWindow>() is not { } gate)
            return null;
        gate.onResult += correct =>
        {
            if (correct)
                passed();
            gate.Hide(true);
        };
        gate.onClickCloseButton += () => gate.Hide(true);
        gate.Show(true);
        return gate;
    }
}
