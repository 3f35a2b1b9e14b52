namespace TankColoring.Windows;

/// <summary>Resource paths of the sounds the windows play.</summary>
public static class Sounds
{
    public const string CLICK = "Sounds/Click";
    public const string COINS = "Sounds/Coins";
}
