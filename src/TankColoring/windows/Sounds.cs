using TankColoring.Audio;

namespace TankColoring.Windows;

/// <summary>Resource paths of the sounds the windows play.</summary>
public static class Sounds
{
    public const string CLICK = "Sounds/Click";
    public const string COINS = "Sounds/Coins";

    /// <summary>The answer every press gives before anything else.</summary>
    public static void Click() => AudioManager.Instance.PlaySound(CLICK);
}
