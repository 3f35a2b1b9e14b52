using SkiaSharp;
using Sprites.Art;

namespace Sprites.Output;

/// <summary>
/// The wheel put together the way the paint screen does it, with a sample palette, so the sheet
/// shows how the tinted pieces meet.
/// </summary>
public static class WheelPreview
{
    private static readonly SKColor[] samplePalette =
    [
        new(0xE8, 0x3B, 0x3B), new(0xFF, 0x9A, 0x2E), new(0xFF, 0xDD, 0x33), new(0x5C, 0xC2, 0x3E),
        new(0x2E, 0xB8, 0xC8), new(0x35, 0x6C, 0xE0), new(0x8E, 0x4C, 0xD8), new(0xF0, 0x6E, 0xB0),
    ];

    public static void Draw(SKCanvas canvas, SKRect box, Func<string, SKImage> sprite)
    {
        var scale = box.Height / (WheelArt.WHEEL + WheelArt.INDICATOR * 0.6f);
        var cx = box.MidX;
        var cy = box.Bottom - WheelArt.WHEEL * scale / 2;
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.Scale(scale);
        Piece(canvas, sprite("WheelBase"), WheelArt.WHEEL, 0, null);
        for (var i = 0; i < samplePalette.Length; i++)
        {
            Piece(canvas, sprite("WheelSegment"), WheelArt.WHEEL, 45f * i, samplePalette[i]);
        }
        Piece(canvas, sprite("WheelCenter"), WheelArt.CENTER, 0, null);
        canvas.Translate(0, -WheelArt.WHEEL / 2f - WheelArt.INDICATOR * 0.2f);
        Piece(canvas, sprite("WheelIndicator"), WheelArt.INDICATOR, 0, samplePalette[0]);
        canvas.Restore();
    }

    /// <summary>Draws a square sprite centred on the origin, turned and multiplied with a colour.</summary>
    private static void Piece(SKCanvas canvas, SKImage image, int size, float degrees, SKColor? tint)
    {
        using var paint = new SKPaint { IsAntialias = true };
        if (tint is { } colour)
        {
            paint.ColorFilter = SKColorFilter.CreateBlendMode(colour, SKBlendMode.Modulate);
        }
        canvas.Save();
        canvas.RotateDegrees(degrees);
        canvas.DrawImage(image, SKRect.Create(-size / 2f, -size / 2f, size, size),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        canvas.Restore();
    }
}
