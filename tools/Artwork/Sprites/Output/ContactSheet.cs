/*
 * Lays the rendered sprites out in a grid, with the assembled wheel below it, and returns the page
 * as PNG bytes. Render decodes the PNG files it is given instead of drawing the sprites again, so
 * the page shows the encoded output. DrawCell places each picture over a Checkerboard with two
 * Label lines beneath, then WheelPreview fetches its pieces by name from the same decoded images.
 * The sprites and files must match index by index.
 */
using SkiaSharp;
using Sprites.Catalog;
using Sprites.Drawing;

namespace Sprites.Output;

/// <summary>All sprites on one page, each on a checkerboard, so a glance shows what changed.</summary>
public static class ContactSheet
{
    private const int COLUMNS = 8;
    private const int CELL = 200;
    private const int PICTURE = 176;
    private const int LABEL = 34;
    private const int CHECK = 12;
    private const int PREVIEW = 420;

    private static readonly SKColor paper = new(0xFA, 0xF8, 0xF4);
    private static readonly SKColor checkLight = new(0xDA, 0xDA, 0xE2);
    private static readonly SKColor checkDark = new(0xC4, 0xC4, 0xCF);

    public static byte[] Render(IReadOnlyList<SpriteEntry> sprites, byte[][] files, Lettering letters)
    {
        // Rounds up so that a partly filled last row still gets space: 17 sprites give (17 + 7) /
        // 8 = 3 rows, or 3 × 234 = 702 pixels above the preview.
        var rows = (sprites.Count + COLUMNS - 1) / COLUMNS;
        var height = rows * (CELL + LABEL);
        using var sheet = new SKBitmap(new SKImageInfo(COLUMNS * CELL, height + PREVIEW, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(paper);
        var images = files.Select(f => SKImage.FromEncodedData(f)).ToArray();
        for (var i = 0; i < sprites.Count; i++)
        {
            // Index 9 falls in column 1, row 1; with the 12 pixel margin its picture starts at x =
            // 212, y = 246.
            var left = i % COLUMNS * CELL + (CELL - PICTURE) / 2f;
            var top = i / COLUMNS * (CELL + LABEL) + (CELL - PICTURE) / 2f;
            DrawCell(canvas, sprites[i], images[i], new SKRect(left, top, left + PICTURE, top + PICTURE), letters);
        }
        // Names must be unique, because a duplicate makes ToDictionary throw, and the names
        // WheelPreview asks for must be present or the lookup throws.
        var byName = sprites.Select((s, i) => (s.Name, Image: images[i])).ToDictionary(p => p.Name, p => p.Image);
        WheelPreview.Draw(canvas, new SKRect(0, height + 10, COLUMNS * CELL, height + PREVIEW - 40), name => byName[name]);
        Label(canvas, "WheelBase + 8 × WheelSegment (tinted, turned 45° apart) + WheelCenter + WheelIndicator (tinted)",
            COLUMNS * CELL / 2f, height + PREVIEW - 14, 15, letters);
        canvas.Flush();
        // The images serve both the grid and the wheel, so they are released only after both are
        // drawn and flushed.
        foreach (var image in images)
        {
            image.Dispose();
        }
        return PngFile.Encode(sheet);
    }

    private static void DrawCell(SKCanvas canvas, SpriteEntry entry, SKImage image, SKRect box, Lettering letters)
    {
        Checkerboard(canvas, box);
        // A 9-slice sprite is shown stretched, so a wrong border shows up as a smeared corner.
        var width = entry.Slice is null ? entry.Width : entry.Width * 1.6f;
        var height = entry.Slice is null ? entry.Height : entry.Height * 1.3f;
        // Shrinks to fit but never enlarges, so small sprites keep their pixel size. A 200 × 100
        // sprite with borders is widened to 320 × 130, then scaled by 176 / 320 = 0.55 to 176 ×
        // 71.5.
        var scale = Math.Min(1f, Math.Min(box.Width / width, box.Height / height));
        var w = width * scale;
        var h = height * scale;
        var target = SKRect.Create(box.MidX - w / 2, box.MidY - h / 2, w, h);
        using var sampling = new SKPaint { IsAntialias = true };
        if (entry.Slice is { } slice)
        {
            canvas.Save();
            canvas.Translate(target.Left, target.Top);
            // Scaling the canvas rather than the target rectangle shrinks the fixed corners along
            // with the stretched bands, so their proportions stay those of the full-size plate.
            canvas.Scale(scale);
            var centre = new SKRectI(slice.Left, slice.Top, entry.Width - slice.Right, entry.Height - slice.Bottom);
            canvas.DrawImageNinePatch(image, centre, SKRect.Create(width, height), SKFilterMode.Linear, sampling);
            canvas.Restore();
        }
        else
        {
            canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), sampling);
        }
        Label(canvas, entry.Name, box.MidX, box.Bottom + 16, 15, letters);
        Label(canvas, $"{entry.Width} × {entry.Height}", box.MidX, box.Bottom + 33, 12, letters);
    }

    private static void Checkerboard(SKCanvas canvas, SKRect box)
    {
        using var light = new SKPaint { Color = checkLight };
        using var dark = new SKPaint { Color = checkDark };
        canvas.DrawRect(box, light);
        for (var y = 0; y * CHECK < box.Height; y++)
        {
            // Odd rows start one square in, which makes the dark squares alternate over the light
            // background.
            for (var x = (y % 2); x * CHECK < box.Width; x += 2)
            {
                var square = SKRect.Create(box.Left + x * CHECK, box.Top + y * CHECK, CHECK, CHECK);
                // 176 is not a multiple of 12, so the last column and row are cut to 8 pixels to
                // stay inside the picture area.
                square.Intersect(box);
                canvas.DrawRect(square, dark);
            }
        }
    }

    private static void Label(SKCanvas canvas, string text, float cx, float baseline, float size, Lettering letters)
    {
        using var path = letters.OnBaseline(text, size, cx, baseline);
        Pen.Fill(canvas, path, Ink.Outline);
    }
}
