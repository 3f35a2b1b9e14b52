namespace TankColoring.Windows;

/// <summary>A plain window that covers the screen while something is awaited; shown and hidden without animation.</summary>
public sealed class LoadingWindow : Window
{
}
