using System.Numerics;
using Platform.Core;
using Platform.Graphics;

namespace TankColoring.App;

/// <summary>The game's name in both languages on a sky-blue card, centred in the window.</summary>
public sealed class TitleCard : Component, IDrawable
{
    public const string TITLE_ENGLISH = "Tank Colouring Book";
    public const string TITLE_RUSSIAN = "Раскраска: Танки";

    private static readonly Rgba32 sky = new(135, 200, 240, 255);
    private static readonly Rgba32 meadow = new(120, 190, 90, 255);
    private static readonly Rgba32 ink = new(40, 50, 70, 255);

    public void Draw(IRenderer renderer)
    {
        renderer.FillRectangle(new Rect(0, 0, renderer.Width, renderer.Height), sky);
        renderer.FillRectangle(new Rect(0, 0, renderer.Width, renderer.Height * 0.25f), meadow);
        var size = Math.Max(24f, renderer.Height / 10f);
        DrawCentred(renderer, TITLE_ENGLISH, renderer.Height * 0.58f, size, bold: true);
        DrawCentred(renderer, TITLE_RUSSIAN, renderer.Height * 0.45f, size * 0.8f, bold: false);
    }

    private static void DrawCentred(IRenderer renderer, string text, float y, float size, bool bold)
    {
        var extent = renderer.MeasureText(text, size, bold);
        renderer.DrawText(text, new Vector2((renderer.Width - extent.X) / 2, y), size, ink, bold);
    }
}
