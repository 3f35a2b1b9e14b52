/*
 * Writes through a Log into a file in a temporary folder and reads back what reached the disk. The
 * folder is made for each test instance, since xUnit constructs the class anew for each test, and
 * Dispose deletes it.
 */
using Platform.Core;

namespace Platform.Tests.Core;

public class LogTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void LinesGoToTheFileAndABigOldFileIsKeptAsideOnce()
    {
        var path = Path.Combine(folder, "game.log");
        // One byte over 1 MiB, 1,048,577 bytes, which makes OpenFile move the file to the .old
        // name and begin a new one.
        File.WriteAllText(path, new string('x', (1 << 20) + 1));

        using (var log = new Log { ToConsole = false })
        {
            log.OpenFile(path);
            log.Error("Cannot find file! Localization/German");
        }

        Assert.Equal((1 << 20) + 1, new FileInfo(path + ".old").Length);
        Assert.EndsWith("ERROR: Cannot find file! Localization/German", File.ReadAllText(path).TrimEnd());
    }

    [Fact]
    public void AnErrorAndTheCloseReachTheDiskWithEverythingBeforeThem()
    {
        var path = Path.Combine(folder, "game.log");
        string Written()
        {
            // The log still has the file open for writing, so the reader must share write access
            // or the open can fail.
            using var reader = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return new StreamReader(reader).ReadToEnd();
        }

        var log = new Log { ToConsole = false };
        log.OpenFile(path);
        log.Info("first");
        log.Info("second");
        log.Error("third");
        Assert.EndsWith("ERROR: third", Written().TrimEnd());
        Assert.Contains("second", Written());

        log.Warning("last");
        log.Dispose();

        Assert.EndsWith("WARNING: last", Written().TrimEnd());
    }
}
