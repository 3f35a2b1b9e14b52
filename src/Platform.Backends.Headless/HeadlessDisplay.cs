using Platform.Services;

namespace Platform.Backends.Headless;

/// <summary>A screen of fixed, settable size and density, for runs without a window.</summary>
public sealed class HeadlessDisplay : IDisplay
{
    public int Width { get; set; } = 1024;
    public int Height { get; set; } = 768;
    public float Dpi { get; set; } = 96f;
}
