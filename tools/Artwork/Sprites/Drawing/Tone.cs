using SkiaSharp;

namespace Sprites.Drawing;

/// <summary>A colour family: the face, the darker rim under it, and the glossy highlight on top.</summary>
public readonly record struct Tone(SKColor Face, SKColor Shade, SKColor Light);
