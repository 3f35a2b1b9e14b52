/*
 * Follows imported pages through the running game: painting, the picture list, dropping a file,
 * choosing one and removing a page. ImportInto puts a page on disk before a scene opens, while
 * Drop and the add card let the list start the import itself. PaintSceneWorld and ListWorld run
 * the game frame by frame, and the tests reach its state through In. An import started by the list
 * goes on beside the frames, so WaitImported has to come before any check of its result.
 */
using Platform.Core;
using Platform.Graphics;
using Platform.Services;
using Platform.UI;
using SkiaSharp;
using TankColoring.Catalogue;
using TankColoring.Engine;
using TankColoring.Import;
using TankColoring.Menu;
using TankColoring.Paint;
using TankColoring.Shared;
using TankColoring.Tests.App;
using TankColoring.Tests.Menu;
using TankColoring.Tests.Paint;
using TankColoring.Windows;

namespace TankColoring.Tests.Import;

/// <summary>An imported page in the book: at the end of the list, and coloured, saved and completed as the book's own.</summary>
public class ImportedPageTests
{
    private static string ImportInto(string dataFolder, string name = "drawing.png")
    {
        // 640 × 480 has the canvas's 4:3 shape, so the drawing fills the page at a scale of 1.6
        // without margins.
        using var drawing = TestImages.Drawing(640, 480);
        var file = Path.Combine(dataFolder, name);
        File.WriteAllBytes(file, TestImages.Encode(drawing, SKEncodedImageFormat.Png));
        var result = DrawingImporter.Import(file, dataFolder, DateTimeOffset.Now);
        Assert.True(result.Succeeded, result.Error);
        return result.Id!;
    }

    [Fact]
    public void The_page_opens_with_palette_2_fills_completes_exports_and_saves()
    {
        var app = new AppWorld(packagePath: AppWorld.RealPackagePath);
        // The page must be on disk before the scene starts, because beforeStart scans the data
        // folder for it.
        var id = ImportInto(app.Folder);
        using var world = new PaintSceneWorld(id, app: app, beforeStart: game =>
        {
            Player.IsShowTutorial = false;
            // This test opens the paint scene without passing through the list, so it has to make
            // the imported pages known to PictureManager itself.
            PictureManager.Instance.SetImported(ImportedPictures.Scan(game.Application.PersistentDataPath));
        });
        world.WaitLoaded();

        world.In(() =>
        {
            var palette = PaletteManager.Instance.CurrPalette!;
            // The page's palette has an id of its own but the same colours as the first palette,
            // and the wheel must show that very object, not an equal copy.
            Assert.Equal(Palette.OWN_PALETTE_ID, palette.Id);
            Assert.Equal(PaletteManager.Instance.Palittes[0].Colors, palette.Colors);
            Assert.Same(palette, world.Wheel.Palette);
            Assert.NotNull(world.Paint.GetExampleImage());
        });
        var areas = world.In(() => world.Paint.areaIndexs.Count);
        Assert.Equal(3, areas);

        // One tap in each area, each on its first pixel.
        for (var area = 0; area < areas; area++)
        {
            world.In(() =>
            {
                // Finds the lowest index that is both fillable and in this area. Indexes run row
                // by row, so the remainder gives x and the quotient y: with a width of 1024, index
                // 2050 is x 2, y 2.
                var pixel = world.Paint.maskBits.Select((fillable, i) => (fillable, i)).Where(p => p.fillable)
                    .First(p => world.Paint.areaIndexs[area].Contains(p.i)).i;
                world.Paint.DrawFill(pixel % PaintController.CANVAS_SIZE_WIDHT, pixel / PaintController.CANVAS_SIZE_WIDHT);
            });
            world.Settle();
        }
        // Completion depends on every area being filled, so this also shows that the loop above
        // missed none.
        Assert.True(world.In(() => PictureManager.Instance.GetPicture(id)!.IsComplete));
        Assert.True(world.In(() => world.Window<TaskCompleteWindow>().IsShow()));

        // Exported as every picture: 2048 × 1536 with the outline over the colours.
        var exporter = world.In(() => world.Game.FindObjectsOfType<PictureExporter>().First());
        var pictures = Directory.CreateTempSubdirectory("export-").FullName;
        // Sends the export to a temporary folder, which must be set before Export is called.
        exporter.folder = () => pictures;
        world.In(() => world.Window<TaskCompleteWindow>().Hide(false));
        Assert.True(world.In(() => exporter.Export()));
        // Export only starts the work; frames have to go on until IsBusy falls. The deadline keeps
        // a stuck export from hanging the test run.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (exporter.IsBusy && DateTime.UtcNow < deadline)
        {
            world.Step();
            Thread.Sleep(1);
        }
        var exported = Array.Empty<Rgba32>();
        Assert.True(PngCodec.TryDecode(File.ReadAllBytes(exporter.LastPath!), ref exported, out var width, out var height, out _));
        // The export is twice the canvas in each direction. The frame's left line is centred on
        // canvas column 10 × 1.6 = 16, so on export column 32, within the columns 28 to 51
        // searched below on the middle row.
        Assert.Equal((2048, 1536), (width, height));
        // The frame's left line: 16 canvas pixels in, 6 wide.
        Assert.Contains(Enumerable.Range(28, 24), x => exported[768 * 2048 + x].R < 80);
        Directory.Delete(pictures, recursive: true);

        world.In(() => world.Controller.BackMenu());
        // Written behind the curtain; the list waits for the write before it reads the progress.
        world.In(() => PictureWrites.Of(world.Game).Finish());
        Assert.True(File.Exists(world.SavedPath(id)));
        Assert.True(File.Exists(Path.Combine(app.Folder, id + "_mini.png")));
        Assert.Equal(100, world.In(() => ProgressFile.Of(world.Game).Get(id)));
    }

    [Fact]
    public void The_list_ends_with_the_page_and_skips_a_damaged_one_keeping_its_progress()
    {
        using var world = new ListWorld();
        var id = ImportInto(world.DataFolder);
        var damaged = "drawing-20200101-000000";
        Directory.CreateDirectory(Path.Combine(ImportedFolder.Root(world.DataFolder), damaged));
        // Copies every file of the good page, so that the mask overwritten below is the one thing
        // wrong with the damaged page.
        foreach (var file in new[] { ImportedFolder.OUTLINE, ImportedFolder.MASK, ImportedFolder.EXAMPLE, ImportedFolder.MINI, ImportedFolder.INFO })
            File.Copy(Path.Combine(ImportedFolder.Root(world.DataFolder), id, file), Path.Combine(ImportedFolder.Root(world.DataFolder), damaged, file));
        File.WriteAllBytes(Path.Combine(ImportedFolder.Root(world.DataFolder), damaged, ImportedFolder.MASK), [1, 2, 3]);
        var progress = Path.Combine(world.DataFolder, damaged + ".png");
        // These bytes are no picture either. The test only asks that the file is still there after
        // the page has been skipped.
        File.WriteAllBytes(progress, [9, 9, 9]);
        world.SavePreview(damaged, new Rgba32(1, 2, 3, 255));

        var list = world.OpenList();

        // OfType drops the children without a UiTask, such as the add card, so the last item is
        // the last picture. The count of 28 is the book's own 27 pages and the imported one.
        var items = world.Frame.In(() => list.scrollRect!.Content!.GameObject.Children.Select(c => c.GetComponent<UiTask>()).OfType<UiTask>().Select(t => t.picture!.Id).ToList());
        Assert.Equal(28, items.Count);
        Assert.Equal(id, items[^1]);
        Assert.Contains(world.Frame.Log, line => line.Contains($"Imported page {Path.Combine(ImportedFolder.Root(world.DataFolder), damaged)} skipped: mask.png is not a 1024 x 768 PNG"));
        Assert.True(File.Exists(progress) && File.Exists(world.SavedPreviewPath(damaged)));
        // Its preview is the outline's, dark where the frame runs along the top.
        Assert.Equal(world.Shown(list.uiTasks[id]), Decode(Path.Combine(ImportedFolder.Root(world.DataFolder), id, ImportedFolder.MINI)));
    }

    [Fact]
    public void A_file_dropped_on_the_list_is_imported_off_the_frame_and_joins_its_end()
    {
        using var world = new ListWorld();
        var list = world.OpenList();
        using var drawing = TestImages.Drawing(640, 480);
        var file = Path.Combine(world.DataFolder, "dropped.jpg");
        File.WriteAllBytes(file, TestImages.Encode(drawing, SKEncodedImageFormat.Jpeg));

        Drop(world, file);
        // Checked right after the single frame that Drop runs: the frame has returned while the
        // import is still marked as running, and the loading window covers the wait.
        Assert.True(world.Frame.In(() => list.IsImporting && world.Frame.Windows.GetWindow<LoadingWindow>()!.IsShow()));
        WaitImported(world, list);

        // Single also fails if the import left a second folder, such as a half-written one, beside
        // the page.
        var id = Assert.Single(Directory.GetDirectories(ImportedFolder.Root(world.DataFolder))).Split('/')[^1];
        Assert.Equal([id, TasksInterface.ADD_CARD_NAME], LastTwo(world, list));
        Assert.False(world.Frame.In(() => world.Frame.Windows.GetWindow<LoadingWindow>()!.IsShow()));
    }

    [Fact]
    public void A_dropped_file_that_is_no_drawing_gets_a_message_and_no_page()
    {
        using var world = new ListWorld();
        var list = world.OpenList();
        var file = Path.Combine(world.DataFolder, "notes.txt");
        File.WriteAllText(file, "shopping: bread, milk");

        Drop(world, file);
        WaitImported(world, list);
        world.Settle();

        var message = world.Frame.In(() => world.Frame.Windows.GetWindow<MessageWindow>()!);
        Assert.True(world.Frame.In(() => message.IsShow()));
        // The player gets a general sentence, while the log line checked next names the file.
        Assert.StartsWith("This file could not become a page", world.Frame.In(() => message.messageText!.Content));
        Assert.Contains(world.Frame.Log, line => line.StartsWith("Warning: " + file + " cannot be imported"));
        // Just the book's own pages: the refused file added no card.
        Assert.Equal(27, world.Frame.In(() => list.uiTasks.Count));
    }

    [Fact]
    public void The_last_card_opens_the_chooser_only_past_the_gate_and_imports_the_choice()
    {
        using var world = new ListWorld();
        var list = world.OpenList();
        using var drawing = TestImages.Drawing(640, 480);
        var file = Path.Combine(world.DataFolder, "chosen.png");
        File.WriteAllBytes(file, TestImages.Encode(drawing, SKEncodedImageFormat.Png));
        var asked = new List<string>();
        world.Frame.In(() =>
        {
            list.canChoose = () => true;
            // Stands in for the system's file dialog and records each title it is asked with. The
            // lock keeps the list sound if the call comes from another thread than the test's.
            list.chooseImage = title => { lock (asked) asked.Add(title); return new FileChooser.Choice(true, file); };
        });
        var gate = world.Frame.In(() => world.Frame.Windows.GetWindow<ParentalControlWindow>()!);

        world.Frame.In(list.OnClickAddCard);
        world.Settle();
        Assert.True(world.Frame.In(() => gate.IsShow()));
        // Adding 1 modulo 4 always picks a wrong one of the four answers; a correct index of 3
        // gives 0.
        world.Frame.In(() => gate.OnClickAnswerButton((gate.CorrectAnswerIndex + 1) % 4));
        world.Settle();
        Assert.False(world.Frame.In(() => list.IsChoosing || gate.IsShow()));

        world.Frame.In(list.OnClickAddCard);
        world.Settle();
        world.Frame.In(() => gate.OnClickAnswerButton(gate.CorrectAnswerIndex));
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // Choosing has to end before WaitImported is called, since that watches IsImporting alone
        // and returns at once when no import is running.
        while (world.Frame.In(() => list.IsChoosing) && DateTime.UtcNow < deadline)
            world.Frame.Step();
        WaitImported(world, list);

        // One title after two clicks shows that the attempt with the wrong answer never reached
        // the chooser.
        Assert.Equal(["Choose a drawing to colour"], asked);
        var id = Path.GetFileName(Assert.Single(Directory.GetDirectories(ImportedFolder.Root(world.DataFolder))));
        Assert.Equal([id, TasksInterface.ADD_CARD_NAME], LastTwo(world, list));
    }

    [Fact]
    public void Without_a_chooser_the_last_card_says_to_drop_a_file_and_opens_nothing()
    {
        using var world = new ListWorld();
        // Replaces canChoose as part of building the scene, so that it is already in place when
        // OpenList returns and the card's label is read.
        world.Frame.In(() => world.Game.SceneManager.Register(Config.SCENE_TASKS_PATH, scene =>
        {
            TasksSceneBuilder.Build(scene);
            Game.Current.FindObjectsOfType<TasksInterface>(true).Single().canChoose = () => false;
        }));
        var list = world.OpenList();

        var label = world.Frame.In(() => list.scrollRect!.Content!.GameObject.Children[^1].GetComponentInChildren<Text>()!.Content);
        Assert.Equal("Drop a drawing on this window to colour it", label);
        world.Frame.In(list.OnClickAddCard);
        world.Settle();
        Assert.False(world.Frame.In(() => world.Frame.Windows.GetWindow<ParentalControlWindow>()!.IsShow()));
    }

    [Fact]
    public void Only_an_imported_page_can_be_removed_and_only_past_the_gate_with_its_progress()
    {
        using var world = new ListWorld();
        var id = ImportInto(world.DataFolder);
        // Gives the page every trace a started picture leaves: a preview, a saved painting and a
        // progress entry. Removal has to clear all three along with the page's folder.
        world.SavePreview(id, new Rgba32(10, 200, 10, 255));
        File.WriteAllBytes(Path.Combine(world.DataFolder, id + ".png"), new Texture2D(W, H).EncodeToPNG());
        world.Frame.In(() => ProgressFile.Of(world.Game).Set(id, 40));
        var list = world.OpenList();
        Assert.True(world.Frame.In(() => list.uiTasks[id].removeButton!.ActiveSelf));
        // IS7 is one of the book's own pages, so its card must not offer removal.
        Assert.False(world.Frame.In(() => list.uiTasks["IS7"].removeButton!.ActiveSelf));
        var gate = world.Frame.In(() => world.Frame.Windows.GetWindow<ParentalControlWindow>()!);
        var page = Path.Combine(ImportedFolder.Root(world.DataFolder), id);

        world.Frame.In(() => list.uiTasks[id].OnClickRemove());
        world.Settle();
        // A wrong answer first: the page and its preview must survive it.
        world.Frame.In(() => gate.OnClickAnswerButton((gate.CorrectAnswerIndex + 2) % 4));
        world.Settle();
        Assert.True(Directory.Exists(page) && File.Exists(world.SavedPreviewPath(id)));

        world.Frame.In(() => list.uiTasks[id].OnClickRemove());
        world.Settle();
        world.Frame.In(() => gate.OnClickAnswerButton(gate.CorrectAnswerIndex));
        world.Settle();

        Assert.False(Directory.Exists(page));
        Assert.False(File.Exists(world.SavedPreviewPath(id)) || File.Exists(Path.Combine(world.DataFolder, id + ".png")));
        // The root folder itself stays, or this listing would throw, but nothing may be left
        // inside it.
        Assert.Empty(Directory.GetFileSystemEntries(ImportedFolder.Root(world.DataFolder)));
        Assert.DoesNotContain(id, File.ReadAllText(Path.Combine(world.DataFolder, ProgressFile.FILE_NAME)));
        // Gone from memory too, both as a card and as a picture, without the list being opened
        // again.
        Assert.False(world.Frame.In(() => list.uiTasks.ContainsKey(id) || PictureManager.Instance.GetPicture(id) != null));
        Assert.Equal(TasksInterface.ADD_CARD_NAME, LastTwo(world, list)[1]);
    }

    private const int W = PaintController.CANVAS_SIZE_WIDHT, H = PaintController.CANVAS_SIZE_HEIGHT;

    /// <summary>
    /// Names the last two cards in order: a picture's card by its picture id, and the add card,
    /// which has no UiTask, by its object name.
    /// </summary>
    private static string[] LastTwo(ListWorld world, TasksInterface list) => world.Frame.In(() =>
        list.scrollRect!.Content!.GameObject.Children.TakeLast(2).Select(c => c.GetComponent<UiTask>()?.picture!.Id ?? c.Name).ToArray());

    // The import runs on another thread: frames go on, a little apart, until it is over.
    private static void WaitImported(ListWorld world, TasksInterface list)
    {
        // After 30 seconds the loop gives up, and the assertion below turns that into a failure
        // with a message.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (world.Frame.In(() => list.IsImporting) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(5);
            world.Frame.Step();
        }
        Assert.False(world.Frame.In(() => list.IsImporting), "the import never ended");
    }

    private static void Drop(ListWorld world, string file)
    {
        var host = world.Frame.App.Host;
        // The file is present in the input for one frame only. Left there, the next Step would
        // report the same drop again.
        host.Input = host.Input with { DroppedFiles = [file] };
        world.Frame.Step();
        host.Input = host.Input with { DroppedFiles = null };
    }

    /// <summary>
    /// Leaves the size unchecked; the caller compares the whole array with what the card shows.
    /// </summary>
    private static Rgba32[] Decode(string path)
    {
        var pixels = Array.Empty<Rgba32>();
        Assert.True(PngCodec.TryDecode(File.ReadAllBytes(path), ref pixels, out _, out _, out var error), error);
        return pixels;
    }
}
