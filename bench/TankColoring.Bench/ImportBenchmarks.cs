/*
 * Times the import of a photo whole and in stages, on a picture drawn in memory. Setup encodes the
 * photo to JPEG, writes it to a temporary folder for Import, which takes a path, and decodes it
 * once so that Lines starts from the fitted pixels. Decode reads the bytes kept in memory, so its
 * time holds no file access. Cleanup deletes the folder with all that Import left there.
 */
using BenchmarkDotNet.Attributes;
using Platform.Graphics;
using SkiaSharp;
using TankColoring.Engine;
using TankColoring.Import;

namespace TankColoring.Bench;

/// <summary>
/// Importing a 12-megapixel phone photo of a drawing (4000 × 3000 JPEG: tinted paper, uneven
/// light, a shadow, slight blur), whole and by stage.
/// </summary>
[MemoryDiagnoser]
public class ImportBenchmarks
{
    private const int W = PaintController.CANVAS_SIZE_WIDHT, H = PaintController.CANVAS_SIZE_HEIGHT;
    private string folder = "";
    private string photoPath = "";
    private byte[] photo = [];
    private Rgba32[] fitted = [];

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("import-bench-").FullName;
        photo = Photo(4000, 3000);
        photoPath = Path.Combine(folder, "photo.jpg");
        File.WriteAllBytes(photoPath, photo);
        FittedImage.TryDecode(photo, W, H, DrawingImporter.MAX_PIXELS, out fitted, out _);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark(Description = "import a 12-Mpx photo: read, decode, lines, store (target 1.5 s)")]
    public string? Import() => DrawingImporter.Import(photoPath, folder, DateTimeOffset.Now).Id;

    [Benchmark(Description = "stage: decode upright and fit into 1024 x 768")]
    public int Decode()
    {
        FittedImage.TryDecode(photo, W, H, DrawingImporter.MAX_PIXELS, out var pixels, out _);
        return pixels.Length;
    }

    [Benchmark(Description = "stage: lines from the fitted image")]
    public int Lines() => LineArt.Extract(fitted, W, H).Length;

    // A pencil drawing on cream paper, lit from one side, a hand's shadow in a corner, a little out of focus.
    private static byte[] Photo(int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(240, 232, 210));
        using (var ink = new SKPaint { Color = new SKColor(50, 48, 56), Style = SKPaintStyle.Stroke, StrokeWidth = 14, IsAntialias = true })
        {
            canvas.DrawRect(500, 1200, 3000, 1000, ink);
            canvas.DrawRoundRect(1300, 700, 1400, 500, 200, 200, ink);
            canvas.DrawRect(2700, 850, 1000, 160, ink);
            // Centres run from x = 800 to 800 + 6 * 400 = 3200; with a radius of 170, neighbours
            // are 60 pixels apart. These coordinates are fixed and fit the 4000 x 3000 canvas,
            // while light and shadow below scale with the arguments.
            for (var i = 0; i < 7; i++)
                canvas.DrawCircle(800 + i * 400, 2500, 170, ink);
            canvas.DrawRoundRect(450, 2250, 3100, 500, 250, 250, ink);
        }
        // Multiplying by white changes nothing, so the top left corner keeps its colour, and in
        // the bottom right the paper's red falls from 240 to about 240 * 190 / 255 = 179.
        using (var light = new SKPaint { BlendMode = SKBlendMode.Multiply, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(width, height), [SKColors.White, new SKColor(190, 190, 190)], SKShaderTileMode.Clamp) })
            canvas.DrawRect(0, 0, width, height, light);
        // The first two stops share a colour, so with a width of 4000 the shadow is even out to
        // 0.7 * 1600 = 1120 pixels from the top right corner, then fades to white, which leaves
        // the rest unchanged.
        using (var shadow = new SKPaint { BlendMode = SKBlendMode.Multiply, Shader = SKShader.CreateRadialGradient(new SKPoint(width, 0), width * 0.4f, [new SKColor(150, 150, 150), new SKColor(150, 150, 150), SKColors.White], [0f, 0.7f, 1f], SKShaderTileMode.Clamp) })
            canvas.DrawRect(0, 0, width, height, shadow);
        using var sharp = surface.Snapshot();
        using var blurred = SKSurface.Create(info);
        using (var blur = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(2, 2) })
            blurred.Canvas.DrawImage(sharp, 0, 0, SKSamplingOptions.Default, blur);
        using var image = blurred.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, 88);
        return data.ToArray();
    }
}
