/*
 * Parses space-separated hexadecimal RGB colours into a fixed-size palette and rejects any other
 * count.
 */
using SkiaSharp;

namespace Pictures.Drawing;

/// <summary>The eight colours of one picture, colour 0 first.</summary>
public sealed class Palette
{
    public const int SIZE = 8;

    public Palette(string hex)
    {
        // The mask forces full opacity: FF8000 becomes 0xFFFF8000.
        Colours = hex.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(h => new SKColor(Convert.ToUInt32(h, 16) | 0xFF000000u))
            .ToArray();
        if (Colours.Length != SIZE) throw new ArgumentException($"A palette has {SIZE} colours, got '{hex}'");
    }

    public SKColor[] Colours { get; }

    public SKColor this[int index] => Colours[index];

    /// <summary>
    /// Weighted brightness from 0 for black to 255 for white.
    /// </summary>
    public static float Lightness(SKColor c) => 0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue;
}
