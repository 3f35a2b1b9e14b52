namespace Platform.Services;

/// <summary>The screen the game draws on, as the backend reports it.</summary>
public interface IDisplay
{
    int Width { get; }
    int Height { get; }

    /// <summary>Dots per inch of the monitor; a sane default when the platform reports no physical size.</summary>
    float Dpi { get; }
}
