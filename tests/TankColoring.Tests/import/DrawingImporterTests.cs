/*
 * Checks DrawingImporter at two entry points: Prepare, which turns a file's bytes into artwork in
 * memory, and Import, which also writes a page folder. The tests draw small pictures with
 * TestImages, encode them, and compare the results as arrays of line pixels that Lines takes from
 * the mask. Agreement divides the pixels that are line in both arrays by those that are line in
 * either, so 1 is a perfect match; two masks without lines give NaN, which fails a comparison in
 * either direction.
 */
using System.Text.Json;
using Platform.Graphics;
using SkiaSharp;
using TankColoring.Engine;
using TankColoring.Import;

namespace TankColoring.Tests.Import;

/// <summary>Importing a file: every format read upright and fitted, and the page stored as the book's own are.</summary>
public class DrawingImporterTests : IDisposable
{
    private const int W = PaintController.CANVAS_SIZE_WIDHT, H = PaintController.CANVAS_SIZE_HEIGHT;
    /// <summary>
    /// Fixed, because the page id and the stored date are derived from it and compared exactly.
    /// </summary>
    private static readonly DateTimeOffset NOW = new(2026, 12, 26, 4, 50, 0, TimeSpan.Zero);
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case starts with an empty folder of
    /// its own, which Dispose deletes.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("import-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static bool[] Lines(byte[] file)
    {
        // Prepare returns null for a file it refuses, and its error then becomes the assertion's
        // message.
        var artwork = DrawingImporter.Prepare(file, out _, out var error);
        Assert.True(artwork != null, error);
        return artwork!.Mask.Select(p => p.A != 0).ToArray();
    }

    // Share of the line pixels of either that both have.
    private static double Agreement(bool[] a, bool[] b) =>
        a.Zip(b).Count(p => p.First && p.Second) / (double)a.Zip(b).Count(p => p.First || p.Second);

    public static TheoryData<string> Formats => ["png", "jpeg", "webp", "bmp", "gif"];

    [Theory]
    [MemberData(nameof(Formats))]
    public void Every_format_gives_the_same_page(string format)
    {
        using var drawing = TestImages.Drawing(400, 300);
        var file = format switch
        {
            "png" => TestImages.Encode(drawing, SKEncodedImageFormat.Png),
            "jpeg" => TestImages.Encode(drawing, SKEncodedImageFormat.Jpeg),
            "webp" => TestImages.Encode(drawing, SKEncodedImageFormat.Webp),
            "bmp" => TestImages.Bmp(drawing),
            _ => TestImages.Gif(drawing),
        };
        // PNG loses nothing, so it serves as the reference. The 0.9 below leaves room for what
        // JPEG and WebP compression and the GIF's two colours change along the edges of the lines.
        var reference = Lines(TestImages.Encode(drawing, SKEncodedImageFormat.Png));
        Assert.True(Agreement(reference, Lines(file)) > 0.9, format);
    }

    [Fact]
    public void A_gif_gives_its_first_frame()
    {
        using var first = TestImages.Drawing(200, 150);
        using var second = new SKBitmap(200, 150);
        // A wholly black second frame could not match the thin lines of the first if it were read
        // instead or drawn over it.
        second.Erase(SKColors.Black);
        Assert.True(Agreement(Lines(TestImages.Encode(first, SKEncodedImageFormat.Png)), Lines(TestImages.Gif(first, second))) > 0.9);
    }

    [Fact]
    public void A_photo_stored_on_its_side_is_turned_upright_by_its_orientation()
    {
        using var upright = TestImages.Drawing(400, 300);
        using var turned = TestImages.TurnedBack(upright);
        var stored = TestImages.Encode(turned, SKEncodedImageFormat.Jpeg);
        var reference = Lines(TestImages.Encode(upright, SKEncodedImageFormat.Jpeg));

        // Orientation 6 asks a reader to turn the stored pixels a quarter clockwise, which undoes
        // the −90 degrees of TurnedBack.
        Assert.True(Agreement(reference, Lines(TestImages.WithOrientation(stored, 6))) > 0.9);
        // Without the tag the same bytes must disagree, which shows that the tag caused the turn
        // and that the drawing looks different on its side.
        Assert.True(Agreement(reference, Lines(stored)) < 0.5);
    }

    [Fact]
    public void A_tall_drawing_is_fitted_to_the_height_and_centred_on_white()
    {
        using var tall = TestImages.Drawing(300, 600);
        var lines = Lines(TestImages.Encode(tall, SKEncodedImageFormat.Png));
        // 300 × 600 fitted into 768 rows is 384 columns wide, from column 320.
        var columns = Enumerable.Range(0, W).Where(x => Enumerable.Range(0, H).Any(y => lines[y * W + x])).ToList();
        // The scale is 768 / 600 = 1.28. The frame's outer edges, at 8 and 292 in the drawing,
        // land near columns 320 + 10 = 330 and 320 + 374 = 694, with ten columns of tolerance each
        // way.
        Assert.InRange(columns.Min(), 320, 340);
        Assert.InRange(columns.Max(), 684, 704);
    }

    [Fact]
    public void The_page_is_stored_with_its_mask_outline_preview_original_and_info()
    {
        using var drawing = TestImages.Drawing(640, 480);
        var source = Path.Combine(folder, "My drawing.png");
        File.WriteAllBytes(source, TestImages.Encode(drawing, SKEncodedImageFormat.Png));

        var result = DrawingImporter.Import(source, folder, NOW);
        Assert.True(result.Succeeded, result.Error);
        Assert.Equal("drawing-20261226-045000", result.Id);
        var page = Path.Combine(folder, "imported", result.Id!);
        Assert.Equal(File.ReadAllBytes(source), File.ReadAllBytes(Path.Combine(page, "original.png")));
        var info = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(page, "info.json"))).RootElement;
        Assert.Equal("My drawing.png", info.GetProperty("name").GetString());
        Assert.Equal(NOW, info.GetProperty("date").GetDateTimeOffset());

        var outline = Decode(Path.Combine(page, "outline.png"), W, H);
        var mask = Decode(Path.Combine(page, "mask.png"), W, H);
        // The pixels are not needed here; Decode itself asserts that the file is a PNG of the
        // preview's size.
        Decode(Path.Combine(page, "mini.png"), PaintController.MINI_SIZE_WIDHT, PaintController.MINI_SIZE_HEIGHT);
        for (var i = 0; i < mask.Length; i++)
        {
            // Outline and mask must cover the same pixels. The mask is fully on or off, while the
            // outline may be partly transparent at its edges but has to stay dark.
            Assert.Equal(outline[i].A != 0, mask[i].A != 0);
            Assert.True(mask[i].A is 0 or 255);
            Assert.True(outline[i].A == 0 || outline[i].R < 64);
        }
        // The frame's inside and outside and the box: three areas, each larger than any sliver.
        var sizes = AreaSizes(mask);
        Assert.Equal(3, sizes.Count);
        Assert.All(sizes, s => Assert.True(s >= LineArt.MIN_AREA_PIXELS));

        // The same time gives the same id, so the second import has to take a suffix instead of
        // the first page's folder.
        var again = DrawingImporter.Import(source, folder, NOW);
        Assert.Equal("drawing-20261226-045000-2", again.Id);
    }

    [Fact]
    public void Stray_dots_and_tiny_areas_become_line_and_thin_lines_three_pixels_wide()
    {
        // Already the size of the page, so the coordinates below are also page coordinates, with
        // no scaling.
        using var bitmap = new SKBitmap(new SKImageInfo(W, H, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.White);
            using var ink = new SKPaint { Color = SKColors.Black, Style = SKPaintStyle.Stroke, StrokeWidth = 1 };
            // A stroke 1 wide centred on 100.5 fills pixel row 100 alone, so rows 99 and 101 can
            // be line only if the importer widened it.
            canvas.DrawRect(100.5f, 100.5f, 800, 500, ink);
            canvas.DrawRect(400, 300, 6, 6, ink);
            using var dot = new SKPaint { Color = SKColors.Black };
            canvas.DrawRect(700, 400, 2, 2, dot);
        }
        var lines = Lines(TestImages.Encode(bitmap, SKEncodedImageFormat.Png));
        // Mask rows run from the bottom up, so file row 100 starts at index (767 − 100) × 1024 =
        // 683008.
        int Row(int fileY) => (H - 1 - fileY) * W;

        Assert.True(lines[Row(99) + 500] && lines[Row(100) + 500] && lines[Row(101) + 500] && !lines[Row(104) + 500], "a 1-pixel line is 3 wide");
        Assert.All(Enumerable.Range(401, 5), x => Assert.True(lines[Row(303) + x], "the tiny square's inside is line"));
        Assert.False(lines[Row(401) + 701], "a dot on the paper is gone");
    }

    private static Rgba32[] Decode(string path, int width, int height)
    {
        var pixels = Array.Empty<Rgba32>();
        Assert.True(PngCodec.TryDecode(File.ReadAllBytes(path), ref pixels, out var w, out var h, out var error), error);
        Assert.Equal((width, height), (w, h));
        return pixels;
    }

    private static List<int> AreaSizes(Rgba32[] mask) => InkCleanup.AreaSizes(mask.Select(p => p.A != 0).ToArray(), W, H);
}
