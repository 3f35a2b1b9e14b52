/*
 * Checks how the game treats a preferences file or a saved picture that file permissions or bad
 * content keep it from using. The test process writes the file, hands the folder to ProbeProcess,
 * sets Unix modes and runs a probe in an unprivileged process, then judges it by exit code, output
 * and the files left behind. With a writable folder the old file must turn up under the added
 * ending .bad and a new one in its place; with a read-only folder it must stay unchanged. Modes
 * are set last and given back in a finally block, because they also limit later work in the
 * folder.
 */
using Platform.Graphics;
using static TankColoring.Tests.Engine.Masks;

namespace TankColoring.Tests.Engine;

/// <summary>
/// File.SetUnixFileMode throws on Windows. The attribute only informs the platform analyzer and
/// skips nothing at run time.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]

/// <summary>
/// Files the game may not read, or may not move aside, met by an unprivileged process: it starts
/// on defaults or opens the picture blank, says why in its log, and never writes over such a file.
/// </summary>
public class UnreadableFileTests
{
    /// <summary>
    /// No permission bits at all, so even the file's owner is refused. Root is not bound by this,
    /// hence the unprivileged process.
    /// </summary>
    private const UnixFileMode NONE = 0;
    /// <summary>
    /// Files inside can be listed and reached, but without write permission none can be created,
    /// renamed or deleted.
    /// </summary>
    private const UnixFileMode READ_ONLY_FOLDER = UnixFileMode.UserRead | UnixFileMode.UserExecute;

    /// <summary>
    /// Renaming needs write permission on the folder, not on the file, so the first row can be
    /// moved aside although it cannot be read. In the second row the file is readable and its
    /// repeated key is what gets it rejected.
    /// </summary>
    public static TheoryData<string, UnixFileMode, UnixFileMode, string, bool> Preferences() => new()
    {
        // name, file mode, folder mode, content, expected to be moved aside
        { "unreadable", NONE, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, "{\"ints\": {\"a\": 1}}", true },
        { "key twice, read-only folder", UnixFileMode.UserRead, READ_ONLY_FOLDER, "{\"ints\": {\"a\": 1, \"a\": 2}}", false },
        { "unreadable, read-only folder", NONE, READ_ONLY_FOLDER, "{\"ints\": {\"a\": 1}}", false },
    };

    [SkippableTheory]
    [MemberData(nameof(Preferences))]
    public void APreferenceFileThatCannotBeReadStartsOnDefaults(string name, UnixFileMode fileMode, UnixFileMode folderMode, string content, bool movedAside)
    {
        // Null means the probe can run; otherwise the text is the reason shown for the skip.
        var unavailable = ProbeProcess.UnprivilegedUnavailable();
        Skip.If(unavailable != null, unavailable);
        var home = Directory.CreateTempSubdirectory("probe-home-").FullName;
        var folder = Path.Combine(home, "config");
        var file = Path.Combine(folder, "preferences.json");
        Directory.CreateDirectory(folder);
        File.WriteAllText(file, content);
        ProbeProcess.HandOver(home);
        File.SetUnixFileMode(file, fileMode);
        File.SetUnixFileMode(folder, folderMode);
        try
        {
            var (exit, output) = ProbeProcess.RunUnprivileged(home, "prefs", file);

            Assert.True(exit == 0, name + ": " + output);
            Assert.Contains("damaged or unreadable", output);
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            if (movedAside)
            {
                Assert.Equal(content, File.ReadAllText(file + ".bad"));
                // The value written by the probe is in a new file under the old name, so saving
                // still works after the move.
                Assert.Contains("\"probe\": 1", File.ReadAllText(file));
            }
            else
            {
                Assert.Contains("could not be moved aside", output);
                Assert.Contains("left as it is", output);
                // In the unreadable row the file still has mode NONE, so this read needs a test
                // process that modes do not bind, such as root.
                Assert.Equal(content, File.ReadAllText(file));
            }
        }
        finally
        {
            // Repeated here because a failed assertion can leave the try block before the folder
            // is writable again, and the delete needs that.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Directory.Delete(home, recursive: true);
        }
    }

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnUnreadableProgressFileOpensThePictureBlank(bool folderWritable)
    {
        var unavailable = ProbeProcess.UnprivilegedUnavailable();
        Skip.If(unavailable != null, unavailable);
        using var world = new PaintWorld(SplitByLine());
        var progress = new Texture2D(W, H);
        // A valid picture of the right size, so only its mode can stop it from loading. The colour
        // differs from the one expected after the probe's fill.
        progress.PixelSpan.Fill(new Rgba32(1, 2, 3, 255));
        var bytes = progress.EncodeToPNG();
        File.WriteAllBytes(world.SavedPath, bytes);
        ProbeProcess.HandOver(world.Folder);
        File.SetUnixFileMode(world.SavedPath, NONE);
        if (!folderWritable)
            File.SetUnixFileMode(world.Folder, READ_ONLY_FOLDER);
        try
        {
            var (exit, output) = ProbeProcess.RunUnprivileged(world.Folder, "picture", world.Folder, Path.Combine(world.Folder, "content.pak"), PaintWorld.ID);

            Assert.True(exit == 0, output);
            Assert.Contains("loaded=True", output);
            Assert.Contains("cannot be read", output);
            File.SetUnixFileMode(world.Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            if (folderWritable)
            {
                // Kept aside, and the save after a fill is a fresh picture.
                Assert.Equal(bytes, File.ReadAllBytes(world.SavedPath + ".bad"));
                // The probe's fill colour, read from the new file, shows that the save went to the
                // old path after the move.
                Assert.Equal(new Rgba32(200, 10, 10, 255), PaintWorld.Decode(world.SavedPath).PixelSpan[Index(10, 10)]);
            }
            else
            {
                Assert.Contains("could not be moved aside", output);
                Assert.Contains("nothing written", output);
                Assert.Equal(bytes, File.ReadAllBytes(world.SavedPath));
            }
        }
        finally
        {
            // Runs before world is disposed at the end of the method, so the disposal meets a
            // writable folder.
            File.SetUnixFileMode(world.Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }
}
