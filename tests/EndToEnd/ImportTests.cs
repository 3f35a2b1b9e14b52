/*
 * Draws a simple picture, imports it by running the game with --import, and checks the printed id
 * and the files stored under it. One test goes on to a real window session on the same data
 * folder: it opens the imported page from the list, fills an area, returns, and expects a changed
 * preview and saved progress. The last test gives the import unusable files and expects a short
 * refusal that leaves nothing behind.
 */
using SkiaSharp;
using static EndToEnd.Pixels;
using static EndToEnd.SheetPoints;

namespace EndToEnd;

/// <summary>A drawing imported from the command line, without a window, then coloured in the window as a page of the book.</summary>
public class ImportTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("e2e-import-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>
    /// Black outlines on white make closed areas to fill. The frame spans x 50 to 750 and the
    /// circle x 250 to 550, leaving a wide strip of paper between them on the left.
    /// </summary>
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
        // The id is the source file's name without its extension, then 8 and 6 digits. Output
        // joins both streams, so anything else printed would break the match.
        Assert.Matches("^drawing-[0-9]{8}-[0-9]{6}$", id);
        foreach (var file in new[] { "outline.png", "mask.png", "mini.png", "original.jpg", "info.json" })
            Assert.True(File.Exists(Path.Combine(data, "imported", id, file)), file);
    }

    [SkippableFact]
    public void An_imported_page_is_opened_from_the_list_filled_and_shows_its_progress()
    {
        Skip.IfNot(Session.IsPossible, "needs Xvfb, openbox, xdotool and ImageMagick's import");
        var data = Path.Combine(dataDir, "data");
        var (exitCode, output) = GameProcess.Run(false, TimeSpan.FromMinutes(1), "--import", Drawing(), "--data-dir", data);
        Assert.True(exitCode == 0, output);
        var id = output.Trim();
        // Written after the import, which has created the data folder, and before the launch, so
        // the session starts with this preference set.
        File.WriteAllText(Path.Combine(data, "preferences.json"), """{"ints":{"is_show_tutorial":0}}""");

        using var session = new Session(data);
        session.Launch("--scene", "Scenes/TasksScene", "--picture", id);
        var card = session.WaitForNode($"Content/{id}/Card", 30);
        session.WaitForNode($"Content/{TankColoring.Menu.TasksInterface.ADD_CARD_NAME}/Card");
        session.WaitFor(t => t.Settled);
        // The pointer is moved off before each compared shot, so that it cannot itself account for
        // a difference.
        session.PointAway();
        var before = Crop(session.Screenshot("imported-card"), card);

        session.Click(card);
        var sheet = Sheet(session);
        using var blank = session.Screenshot("imported-blank");
        // Inside the frame, left of the circle: 800 × 600 fitted into 1024 × 768 is scaled by 1.28.
        ClickCanvas(session, sheet, 150, 384);
        session.PointAway();
        // Canvas point (150, 384) is (117, 300) in the drawing: right of the frame line at 50 and
        // left of the circle's edge at 250.
        using (var filled = session.Screenshot("imported-filled"))
            Assert.False(Near(blank.GetPixel(ScreenX(sheet, 150), ScreenY(sheet, 384)), filled.GetPixel(ScreenX(sheet, 150), ScreenY(sheet, 384))), "the click filled nothing");

        session.Click("GameInterface/BackButton");
        // The card is looked up again because the list has been left and reopened, and its old
        // place may no longer hold.
        card = session.WaitForNode($"Content/{id}/Card", 30);
        session.WaitFor(t => t.Settled);
        session.PointAway();
        Assert.False(SameLook(before, Crop(session.Screenshot("imported-card-after"), card)), "the card kept the old preview");
        // Progress is saved directly in the data folder, outside the imported page's own folder.
        Assert.True(File.Exists(Path.Combine(data, id + ".png")) && File.Exists(Path.Combine(data, id + "_mini.png")));
    }

    /// <summary>
    /// The first case is a file that exists but holds text; null content means the file is never
    /// created.
    /// </summary>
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
        // Both output streams are joined, so this allows one line in total, and it must begin with
        // the path as given.
        Assert.Single(output.Trim().Split('\n'));
        Assert.StartsWith(file, output);
        Assert.False(Directory.Exists(Path.Combine(dataDir, "data", "imported")));
    }
}
