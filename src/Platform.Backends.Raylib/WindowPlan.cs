namespace Platform.Backends.Raylib;

/// <summary>How big to open the window, where (null: where the system puts it), and whether it then fills the screen.</summary>
internal sealed record WindowPlan(int Width, int Height, (int X, int Y)? Position, bool FullScreen);
