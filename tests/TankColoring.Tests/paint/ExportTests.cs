/*
 * Checks where an exported picture goes, what it is called and what the player is told. Two tests
 * call PicturesFolder.Resolve and ExportFile.Write directly, with a faked environment or a
 * temporary folder. The others drive a PictureExporter inside a running paint screen: they replace
 * its folder and clock delegates, start an export, and pass through WaitExport before reading
 * LastPath, LastError, the message window or the file. WithExporter sets up and clears away the
 * screen for two of them, while the test for bad folders does this itself because it changes the
 * target on each round.
 */
using Platform.Graphics;
using Platform.Services;
using TankColoring.Engine;
using TankColoring.Localization;
using TankColoring.Paint;
using TankColoring.Shared;
using TankColoring.Windows;

namespace TankColoring.Tests.Paint;

public class ExportTests
{
    /// <summary>
    /// Only the date part shows up in the expected file names, as 2026-12-24; the time of day has
    /// no effect on them.
    /// </summary>
    private static readonly DateTime Day = new(2026, 12, 24, 18, 30, 0);

    // The write runs on the thread pool, which a busy test run may start late: wait in real time.
    private static void WaitExport(PaintSceneWorld world, PictureExporter exporter)
    {
        // The thirty seconds are a ceiling, not a delay: the loop ends as soon as IsBusy clears,
        // and a write that hangs ends in the failed assert below instead of a test run that never
        // stops.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (exporter.IsBusy && DateTime.UtcNow < deadline)
        {
            // Frames keep running while the worker writes, and the short sleep keeps this loop
            // from spinning a core that the worker may need.
            world.Step();
            Thread.Sleep(1);
        }
        Assert.False(exporter.IsBusy);
    }

    [Theory]
    [InlineData("/tmp/over", "/home/kid/Bilder", "/tmp/over")]     // the override wins
    [InlineData(null, "/home/kid/Bilder\n", "/home/kid/Bilder")]   // the tool's answer, trimmed
    [InlineData(null, null, "/home/kid/Pictures")]                  // tool missing or failing
    [InlineData(null, "/home/kid", "/home/kid/Pictures")]           // the home folder itself
    [InlineData(null, "/home/kid/", "/home/kid/Pictures")]
    [InlineData("  ", "", "/home/kid/Pictures")]
    public void ThePicturesFolderComesFromTheOverrideTheToolOrTheHomeFolder(string? variable, string? tool, string expected)
    {
        var asked = new List<string>();
        // The lookup answers for HOME and the override variable and gives null for other names, so
        // the machine's real environment can't change the result.
        var folder = PicturesFolder.Resolve(
            name => name == "HOME" ? "/home/kid" : name == PicturesFolder.OVERRIDE_VARIABLE ? variable : null,
            (program, arguments) =>
            {
                asked.Add(program + " " + string.Join(' ', arguments));
                return tool;
            });
        Assert.Equal(expected, folder);
        // A blank override, such as the two spaces in the last row, counts as unset, so the tool
        // must be asked, and asked once. With a real override only the resulting folder is
        // checked.
        if (string.IsNullOrWhiteSpace(variable))
            Assert.Equal(["xdg-user-dir PICTURES"], asked);
    }

    [Fact]
    public void ExportsOfOneDayGetNumberedNamesAndNeverReplaceAFile()
    {
        var folder = Directory.CreateTempSubdirectory("export-").FullName;
        try
        {
            // Number 2 is taken beforehand, so the first export gets the plain name, and the
            // second finds both the plain name and 2 in use and must move on to 3.
            File.WriteAllText(Path.Combine(folder, "IS7-2026-12-24-2.png"), "keep");
            var first = ExportFile.Write(folder, "IS7", Day, [1]);
            var second = ExportFile.Write(folder, "IS7", Day, [2]);
            var other = ExportFile.Write(folder, "IS7", Day.AddDays(1), [3]);

            Assert.Equal(Path.Combine(folder, "IS7-2026-12-24.png"), first);
            Assert.Equal(Path.Combine(folder, "IS7-2026-12-24-3.png"), second);
            Assert.Equal(Path.Combine(folder, "IS7-2026-12-25.png"), other);
            Assert.Equal("keep", File.ReadAllText(Path.Combine(folder, "IS7-2026-12-24-2.png")));
            // A missing folder is an error for the caller to handle; Write doesn't create it.
            Assert.Throws<DirectoryNotFoundException>(() => ExportFile.Write(Path.Combine(folder, "gone"), "IS7", Day, [1]));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheButtonWritesTheShareImageAndTheNoticeSaysWhere() => WithExporter((world, exporter, folder) =>
    {
        world.In(() => world.Interface.OnClickExportButton());
        WaitExport(world, exporter);

        var path = Path.Combine(folder, "IS7-2026-12-24.png");
        Assert.Equal(path, exporter.LastPath);
        // The one-by-one size is only a start: LoadImage gives the texture the size of the PNG,
        // which is what the next assert measures.
        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(path)));
        Assert.Equal((2048, 1536), (image.Width, image.Height));
        var message = world.Window<MessageWindow>();
        Assert.True(world.In(() => message.IsShow()));
        Assert.Contains(path, world.In(() => message.messageText!.Content));
    });

    [Fact]
    public void AReadOnlyOrMissingFolderIsReportedAndThePictureIsKept()
    {
        var folder = Directory.CreateTempSubdirectory("export-").FullName;
        try
        {
            // Declared inside the try, the world is disposed before the finally block runs, so the
            // folder is deleted only after the game is gone.
            using var world = new PaintSceneWorld(beforeStart: _ => Player.IsShowTutorial = false);
            world.WaitLoaded();
            var exporter = world.In(() => world.Game.FindObjectsOfType<PictureExporter>().First());
            var message = world.Window<MessageWindow>();
            // This file serves twice: as a target that is not a folder, and at the end as proof
            // that the failed exports left no file of their own beside it.
            File.WriteAllText(Path.Combine(folder, "a-file"), "");
            // Read and execute let the folder be listed and entered, but without write no file can
            // be created in it. The call works only on Unix systems.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            // Root writes into a read-only folder; a file in the folder's place fails for everyone.
            var targets = new List<string> { Path.Combine(folder, "missing"), Path.Combine(folder, "a-file") };
            if (Environment.UserName != "root")
                targets.Add(folder);
            foreach (var target in targets)
            {
                // Export returns true because the export was started; the failure arrives later,
                // through LastError and the message.
                exporter.folder = () => target;
                Assert.True(world.In(() => exporter.Export()));
                WaitExport(world, exporter);
                Assert.Null(exporter.LastPath);
                Assert.NotNull(exporter.LastError);
                Assert.True(world.In(() => message.IsShow()));
                Assert.Contains(target, world.In(() => message.messageText!.Content));
                // Hidden again so that IsShow in the next round proves a new message and not the
                // one left from this round.
                world.In(() => message.Hide(false));
            }
            Assert.Equal([Path.Combine(folder, "a-file")], Directory.GetFiles(folder));
            Assert.True(world.Paint.IsLoaded);
        }
        finally
        {
            // The write permission has to come back first, or an ordinary user could not delete
            // the file inside.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ALanguageChangeOrTheNextLoadRightAfterTheTapLeavesTheExportAsItWas() => WithExporter((world, exporter, _) =>
    {
        // Taken before the export starts, while the outline and the language are still those the
        // export must show.
        var expected = world.In(() => world.Paint.GetShareImage()!.GetPixels());
        world.In(() =>
        {
            Assert.True(exporter.Export());
            // As the worker starts: the next picture loads over the outline, a new language drops the watermark.
            world.Paint.Load("BT7");
            LocalizationManager.Instance.LoadLocalizedText(SystemLanguage.Russian);
        });
        WaitExport(world, exporter);

        var image = new Texture2D(1, 1);
        Assert.True(image.LoadImage(File.ReadAllBytes(exporter.LastPath!)));
        // PNG is lossless, so the decoded pixels can be compared exactly, with no tolerance.
        Assert.True(expected.AsSpan().SequenceEqual(image.PixelSpan));
    });

    // The paint screen loaded on IS7, its exporter writing into a fresh folder on the day of Day.
    private static void WithExporter(Action<PaintSceneWorld, PictureExporter, string> test)
    {
        var folder = Directory.CreateTempSubdirectory("export-").FullName;
        try
        {
            using var world = new PaintSceneWorld(beforeStart: _ => Player.IsShowTutorial = false);
            world.WaitLoaded();
            var exporter = world.In(() => world.Game.FindObjectsOfType<PictureExporter>().First());
            // Both delegates are set before the test body runs, so an export started there writes
            // into the temporary folder and not into the user's pictures.
            exporter.folder = () => folder;
            exporter.clock = () => Day;
            test(world, exporter, folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
