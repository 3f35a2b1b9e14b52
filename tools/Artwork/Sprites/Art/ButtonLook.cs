using SkiaSharp;
using Sprites.Drawing;

namespace Sprites.Art;

/// <summary>The colours a control is drawn with; the switched-off look is one of them.</summary>
public readonly record struct ButtonLook(Tone Tone, SKColor Icon, SKColor Line)
{
    public static ButtonLook On(Tone tone) => new(tone, Ink.White, Ink.Outline);

    public static ButtonLook Off { get; } = new(Ink.Grey, Ink.OffIcon, Ink.OffOutline);
}
