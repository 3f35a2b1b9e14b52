namespace TankColoring.Paint;

/// <summary>The paint screen's announcements for analytics; one set per running game.</summary>
internal sealed class GameEvents
{
    public Action<string>? PaintPictureStarted;
    public Action<string>? PaintPictureCompleted;
    public Action<string>? PaletteSelected;
}
