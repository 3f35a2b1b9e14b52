namespace TankColoring.Shared;

/// <summary>
/// The render layers of the game's objects and the camera's two culling masks: everything while
/// no window is open, and only the windows (with what must show over them) while one is.
/// </summary>
public static class Layers
{
    /// <summary>Screens: the sheet, the wheel, the menus.</summary>
    public const int DEFAULT = 0;

    /// <summary>Every window's own canvas.</summary>
    public const int WINDOW = 8;

    /// <summary>Drawn in both masks: the curtain, the frame-rate label, pooled effects.</summary>
    public const int OVERLAY = 9;

    public const int NORMAL_MASK = ~(1 << WINDOW);
    public const int WINDOW_MASK = 1 << WINDOW | 1 << OVERLAY;
}
