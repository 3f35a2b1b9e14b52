using Platform.Services;
using Raylib_cs;

namespace Platform.Backends.Raylib;

/// <summary>The window's size in pixels and the monitor's density.</summary>
internal sealed class RaylibDisplay : IDisplay
{
    // What most desktop monitors are; used when the platform reports no physical size.
    private const float DEFAULT_DPI = 96f;

    public int Width => Raylib_cs.Raylib.GetScreenWidth();
    public int Height => Raylib_cs.Raylib.GetScreenHeight();

    public float Dpi { get; private set; } = DEFAULT_DPI;

    /// <summary>Measures the density from the current monitor's pixel width and physical width.</summary>
    public void MeasureDpi()
    {
        var monitor = Raylib_cs.Raylib.GetCurrentMonitor();
        var millimetres = Raylib_cs.Raylib.GetMonitorPhysicalWidth(monitor);
        var pixels = Raylib_cs.Raylib.GetMonitorWidth(monitor);
        Dpi = millimetres > 0 && pixels > 0 ? pixels / (millimetres / 25.4f) : DEFAULT_DPI;
    }
}
