using SkiaSharp;

namespace EndToEnd;

/// <summary>A drawing imported from the command line, without a window.</summary>
public class ImportTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("e2e-import-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    private string Drawing()
    {
        using var bitmap = new SKBitmap(800, 600);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.White);
            using var ink = new SKPaint { Color = SKColors.Black, Style = SKPaintStyle.Stroke, StrokeWidth = 5 };
            canvas.DrawRect(50, 50, 700, 500, ink);
            canvas.DrawCircle(400, 300, 150, ink);
        }
        var path = Path.Combine(dataDir, "drawing.jpg");
        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, 80);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }

    [Fact]
    public void An_image_is_imported_and_its_id_printed()
    {
        var data = Path.Combine(dataDir, "data");
        var (exitCode, output) = GameProcess.Run(false, TimeSpan.FromMinutes(1), "--import", Drawing(), "--data-dir", data);

        Assert.True(exitCode == 0, output);
        var id = output.Trim();
        Assert.Matches("^drawing-[0-9]{8}-[0-9]{6}$", id);
        foreach (var file in new[] { "outline.png", "mask.png", "mini.png", "original.jpg", "info.json" })
            Assert.True(File.Exists(Path.Combine(data, "imported", id, file)), file);
    }

    [Theory]
    [InlineData("words.png", "not a picture at all")]
    [InlineData("missing.png", null)]
    public void A_bad_file_gets_one_line_and_code_two(string name, string? content)
    {
        var file = Path.Combine(dataDir, name);
        if (content != null)
            File.WriteAllText(file, content);
        var (exitCode, output) = GameProcess.Run(false, TimeSpan.FromMinutes(1), "--import", file, "--data-dir", Path.Combine(dataDir, "data"));

        Assert.Equal(2, exitCode);
        Assert.Single(output.Trim().Split('\n'));
        Assert.StartsWith(file, output);
        Assert.False(Directory.Exists(Path.Combine(dataDir, "data", "imported")));
    }
}
