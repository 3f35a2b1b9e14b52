using Pictures.Drawing;
using SkiaSharp;

namespace Pictures.Generation;

/// <summary>Strokes the visible edges of a sketch into an alpha raster.</summary>
public static class OutlineRaster
{
    /// <summary>
    /// Each filled shape first erases the strokes it covers, then strokes its own edge, so only the
    /// edges a viewer sees remain (painter's order, back to front).
    /// </summary>
    public static byte[] Render(Sketch sketch)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Sheet.WIDTH, Sheet.HEIGHT, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var erase = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = SKColors.Black, BlendMode = SKBlendMode.DstOut };
            using var ink = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeCap = SKStrokeCap.Round,
                StrokeJoin = SKStrokeJoin.Round,
                Color = SKColors.Black,
            };
            foreach (var shape in sketch.Shapes)
            {
                if (shape.IsFilled) canvas.DrawPath(shape.Path, erase);
                ink.StrokeWidth = shape.StrokeWidth;
                canvas.DrawPath(shape.Path, ink);
            }
        }
        return bitmap.GetPixelSpan().ToArray();
    }

    /// <summary>Paints each shape's palette index, without smoothing, to tell which colour an area was meant to have.</summary>
    public static byte[] RenderIndices(Sketch sketch)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Sheet.WIDTH, Sheet.HEIGHT, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { IsAntialias = false, Style = SKPaintStyle.Fill, BlendMode = SKBlendMode.Src };
            foreach (var shape in sketch.Shapes.Where(s => s.IsFilled))
            {
                paint.Color = new SKColor(0, 0, 0, (byte)(shape.Colour + 1));
                canvas.DrawPath(shape.Path, paint);
            }
        }
        return bitmap.GetPixelSpan().ToArray();
    }
}
