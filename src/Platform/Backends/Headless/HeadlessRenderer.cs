using System.Numerics;
using Platform.Graphics;
using Platform.Services;

namespace Platform.Backends.Headless;

/// <summary>Draws nothing; remembers the texts of the last frame so tests can read what the screen says.</summary>
public sealed class HeadlessRenderer(IDisplay display) : IRenderer
{
    private readonly List<string> texts = [];

    public int Width => display.Width;
    public int Height => display.Height;

    /// <summary>Texts drawn since the last <see cref="Clear"/>.</summary>
    public IReadOnlyList<string> Texts => texts;

    public void Clear(Rgba32 color) => texts.Clear();

    public void FillRectangle(Rect rect, Rgba32 color)
    {
    }

    public void DrawText(string text, Vector2 position, float size, Rgba32 color, bool bold = false) => texts.Add(text);

    /// <summary>A rough measure (half the size per character) that keeps layouts testable.</summary>
    public Vector2 MeasureText(string text, float size, bool bold = false)
    {
        var lines = text.Split('\n');
        return new Vector2(lines.Max(l => l.Length) * size * 0.5f, lines.Length * size);
    }
}
