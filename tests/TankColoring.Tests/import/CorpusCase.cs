using SkiaSharp;

namespace TankColoring.Tests.Import;

/// <summary>
/// One drawing of the corpus as a scanner or a phone would give it: its lines <see cref="Width"/>
/// pixels wide in the file, broken by gaps of <see cref="Gap"/> pixels, then blurred, tinted,
/// lit unevenly, shadowed at a corner, turned, coloured in with crayon and saved as JPEG at
/// <see cref="Quality"/> (0: PNG).
/// </summary>
public sealed record CorpusCase(
    string Drawing, float Width, float Gap = 0, float Blur = 0, int Quality = 0, bool Tint = false,
    bool Shadow = false, float Degrees = 0, bool Crayon = false, int FileWidth = 1024, int FileHeight = 768)
{
    private const int W = 1024, H = 768;
    private static readonly SKColor INK = new(38, 36, 44);

    public override string ToString() =>
        $"{Drawing} w{Width} gap{Gap} blur{Blur} {(Quality == 0 ? "png" : "jpeg" + Quality)}{(Tint ? " tint" : "")}{(Shadow ? " shadow" : "")} {Degrees}° {(Crayon ? "crayon " : "")}{FileWidth}x{FileHeight}";

    /// <summary>The file the importer is given.</summary>
    public byte[] File()
    {
        var info = new SKImageInfo(FileWidth, FileHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(Tint ? new SKColor(243, 234, 212) : SKColors.White);
        canvas.SetMatrix(Placement());
        var paths = CorpusDrawings.Of(Drawing);
        if (Crayon)
            ColourIn(canvas);
        var placement = Placement();
        var scale = Math.Sqrt(placement.ScaleX * placement.ScaleX + placement.SkewY * placement.SkewY);
        var widthInDesign = (float)(Width / scale);
        using (var ink = new SKPaint { Color = INK, Style = SKPaintStyle.Stroke, StrokeWidth = widthInDesign, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round })
            foreach (var path in paths)
                canvas.DrawPath(path, ink);
        if (Gap > 0)
            CutGaps(canvas, paths, (float)(Gap / scale), widthInDesign, Tint ? new SKColor(243, 234, 212) : SKColors.White);
        canvas.ResetMatrix();
        Light(canvas);
        using var image = surface.Snapshot();
        using var finished = Blur > 0 ? Blurred(image) : SKImage.FromBitmap(SKBitmap.FromImage(image));
        using var data = finished.Encode(Quality == 0 ? SKEncodedImageFormat.Png : SKEncodedImageFormat.Jpeg, Quality == 0 ? 100 : Quality);
        return data.ToArray();
    }

    /// <summary>
    /// The intended drawing, without damage, where the importer's canvas shows it: bottom-up
    /// flags, true on a line. Lines are at least 3 pixels wide so that no region touches another.
    /// </summary>
    public bool[] Intended()
    {
        var info = new SKImageInfo(W, H, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        var fit = Math.Min((float)W / FileWidth, (float)H / FileHeight);
        var toCanvas = Placement().PostConcat(SKMatrix.CreateScale(fit, fit)).PostConcat(SKMatrix.CreateTranslation((W - FileWidth * fit) / 2, (H - FileHeight * fit) / 2));
        canvas.SetMatrix(toCanvas);
        var scale = Math.Sqrt(toCanvas.ScaleX * toCanvas.ScaleX + toCanvas.SkewY * toCanvas.SkewY);
        using (var ink = new SKPaint { Color = SKColors.Black, Style = SKPaintStyle.Stroke, StrokeWidth = (float)(Math.Max(Width * fit, 3) / scale), IsAntialias = false })
            foreach (var path in CorpusDrawings.Of(Drawing))
                canvas.DrawPath(path, ink);
        using var snapshot = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(snapshot);
        var pixels = bitmap.GetPixelSpan();
        var lines = new bool[W * H];
        for (var y = 0; y < H; y++)
            for (var x = 0; x < W; x++)
                lines[(H - 1 - y) * W + x] = pixels[(y * W + x) * 4] < 128;
        return lines;
    }

    // The design space laid on the file: as large as fits, centred, turned about its middle.
    private SKMatrix Placement()
    {
        var k = Math.Min((float)FileWidth / W, (float)FileHeight / H);
        return SKMatrix.CreateRotationDegrees(Degrees, W / 2f, H / 2f)
            .PostConcat(SKMatrix.CreateScale(k, k))
            .PostConcat(SKMatrix.CreateTranslation((FileWidth - W * k) / 2, (FileHeight - H * k) / 2));
    }

    // Breaks of paper across every outline, at two places along it.
    private static void CutGaps(SKCanvas canvas, IReadOnlyList<SKPath> paths, float gap, float width, SKColor paper)
    {
        using var eraser = new SKPaint { Color = paper, Style = SKPaintStyle.Fill, IsAntialias = true };
        foreach (var path in paths)
        {
            using var measure = new SKPathMeasure(path, false);
            foreach (var at in new[] { 0.3f, 0.75f })
            {
                if (!measure.GetPositionAndTangent(measure.Length * at, out var position, out var tangent))
                    continue;
                canvas.Save();
                canvas.Translate(position);
                canvas.RotateRadians(MathF.Atan2(tangent.Y, tangent.X));
                canvas.DrawRect(new SKRect(-gap / 2, -width - 2, gap / 2, width + 2), eraser);
                canvas.Restore();
            }
        }
    }

    // Strokes of bright crayon across several regions: colour that must not become lines.
    private static void ColourIn(SKCanvas canvas)
    {
        SKColor[] crayons = [new(230, 40, 40), new(250, 210, 30), new(40, 120, 235), new(60, 190, 70)];
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 14, IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        var random = new Random(3);
        for (var i = 0; i < 40; i++)
        {
            paint.Color = crayons[i % crayons.Length].WithAlpha(200);
            float x = 80 + random.Next(860), y = 80 + random.Next(600);
            canvas.DrawLine(x, y, x + random.Next(-60, 60), y + random.Next(-60, 60), paint);
        }
    }

    // An uneven lamp (brighter on the left) and, optionally, a soft shadow over the top right corner.
    private void Light(SKCanvas canvas)
    {
        if (Tint)
            using (var gradient = new SKPaint { BlendMode = SKBlendMode.Multiply, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(FileWidth, FileHeight), [SKColors.White, new SKColor(200, 200, 200)], SKShaderTileMode.Clamp) })
                canvas.DrawRect(0, 0, FileWidth, FileHeight, gradient);
        if (Shadow)
        {
            var radius = FileWidth * 0.45f;
            var shade = new SKColor(150, 150, 150);
            using var paint = new SKPaint
            {
                BlendMode = SKBlendMode.Multiply,
                Shader = SKShader.CreateRadialGradient(new SKPoint(FileWidth, 0), radius, [shade, shade, SKColors.White], [0f, 0.75f, 1f], SKShaderTileMode.Clamp),
            };
            canvas.DrawRect(0, 0, FileWidth, FileHeight, paint);
        }
    }

    private SKImage Blurred(SKImage image)
    {
        var info = new SKImageInfo(FileWidth, FileHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        using var paint = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(Blur, Blur, SKShaderTileMode.Clamp) };
        surface.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint);
        return surface.Snapshot();
    }
}
