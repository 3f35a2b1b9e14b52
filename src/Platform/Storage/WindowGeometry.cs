namespace Platform.Storage;

/// <summary>Where the window was and how big, in screen points, and whether it filled the screen.</summary>
public sealed record WindowGeometry(int X, int Y, int Width, int Height, bool FullScreen);
