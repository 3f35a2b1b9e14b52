using SkiaSharp;

namespace Sprites.Drawing;

/// <summary>The one set of colours every sprite is drawn with, so the screens look like one book.</summary>
public static class Ink
{
    public static SKColor Outline { get; } = new(0x3A, 0x2E, 0x4F);
    public static SKColor White { get; } = new(0xFF, 0xFF, 0xFF);
    public static SKColor Cream { get; } = new(0xFF, 0xF6, 0xE2);
    public static SKColor CreamShade { get; } = new(0xF0, 0xDC, 0xB8);
    public static SKColor TintShade { get; } = new(0xDC, 0xDC, 0xE0);
    public static SKColor Gloss { get; } = new(0xFF, 0xFF, 0xFF, 0x70);
    public static SKColor SoftLine { get; } = new(0x8F, 0xA9, 0xCC);

    public static Tone Green { get; } = new(new(0x6C, 0xC2, 0x4A), new(0x3F, 0x96, 0x2E), new(0xA6, 0xE2, 0x80));
    public static Tone Blue { get; } = new(new(0x4A, 0xA8, 0xE8), new(0x2D, 0x7A, 0xBE), new(0x92, 0xD0, 0xF6));
    public static Tone Orange { get; } = new(new(0xFF, 0xA5, 0x3A), new(0xE0, 0x76, 0x1A), new(0xFF, 0xCF, 0x88));
    public static Tone Red { get; } = new(new(0xF0, 0x56, 0x4A), new(0xC2, 0x38, 0x30), new(0xF8, 0x9A, 0x90));
    public static Tone Yellow { get; } = new(new(0xFF, 0xD2, 0x3F), new(0xE8, 0xA0, 0x17), new(0xFF, 0xEC, 0x9A));
    public static Tone Purple { get; } = new(new(0x9B, 0x6B, 0xE0), new(0x70, 0x48, 0xB8), new(0xC6, 0xA8, 0xF2));
    /// <summary>White and light grey only, for sprites the scene multiplies with a colour.</summary>
    public static Tone Tintable { get; } = new(White, TintShade, White);

    public static Tone Grey { get; } = new(new(0xC8, 0xC5, 0xCF), new(0xA3, 0x9F, 0xAB), new(0xE2, 0xE0, 0xE6));

    /// <summary>Outline of a switched-off control: softer, so it reads as "not now" rather than broken.</summary>
    public static SKColor OffOutline { get; } = new(0x86, 0x80, 0x92);
    public static SKColor OffIcon { get; } = new(0xF1, 0xF0, 0xF4);
}
