using System.Numerics;

namespace Platform.Graphics;

/// <summary>
/// What a backend draws with. Every position is in screen pixels, y up, origin at the lower left
/// of the window; the backend converts at its edge.
/// </summary>
public interface IRenderer
{
    int Width { get; }
    int Height { get; }

    void Clear(Rgba32 color);
    void FillRectangle(Rect rect, Rgba32 color);

    /// <summary>Draws one line of text (or several, split at '\n') with its lower-left corner at <paramref name="position"/>.</summary>
    void DrawText(string text, Vector2 position, float size, Rgba32 color, bool bold = false);

    /// <summary>The width and height the text would take at <paramref name="size"/> pixels.</summary>
    Vector2 MeasureText(string text, float size, bool bold = false);
}
