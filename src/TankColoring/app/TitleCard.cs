using System.Numerics;
using Platform.Graphics;

namespace TankColoring.App;

/// <summary>The game's name in both languages on a sky-blue card, centred in the window.</summary>
public sealed class TitleCard : Renderer
{
    public const string TITLE_ENGLISH = "Tank Colouring Book";
    public const string TITLE_RUSSIAN = "Раскраска: Танки";

    private static readonly Rgba32 sky = new(135, 200, 240, 255);
    private static readonly Rgba32 meadow = new(120, 190, 90, 255);
    private static readonly Rgba32 ink = new(40, 50, 70, 255);

    public override void Render(in RenderContext context)
    {
        var renderer = context.Renderer;
        renderer.FillRectangle(new Rect(0, 0, renderer.Width, renderer.Height), sky);
        renderer.FillRectangle(new Rect(0, 0, renderer.Width, renderer.Height * 0.25f), meadow);
        var size = Math.Max(24f, renderer.Height / 10f);
        DrawCentred(renderer, TITLE_ENGLISH, renderer.Height * 0.58f, size, bold: true);
        DrawCentred(renderer, TITLE_RUSSIAN, renderer.Height * 0.45f, size * 0.8f, bold: false);
    }

    private static void DrawCentred(IRenderer renderer, string text, float y, float size, bool bold)
    {
        var style = bold ? FontStyle.Bold : FontStyle.Regular;
        var extent = renderer.MeasureText(text, style, (int)size);
        renderer.DrawText(text, style, (int)size, new Vector2((renderer.Width - extent.X) / 2, y + extent.Y), 0f, ink);
    }
}
