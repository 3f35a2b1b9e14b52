/*
 * Checks how preferences are kept on disk. PreferenceStore holds the values and writes them with
 * Flush or FlushInBackground; AtomicFile writes to a temporary file beside the target and renames
 * it into place, so a failed write leaves the old content. Results are read back through a fresh
 * store on the same path, since the store that wrote them would answer from memory. Each test has
 * its own folder and its own list of logged errors.
 */
using Platform.Core;
using Platform.Storage;

namespace Platform.Tests.Storage;

public class PreferenceStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("prefs-").FullName;
    private readonly List<string> errors = [];
    private readonly Log log = new() { ToConsole = false };

    /// <summary>
    /// Keeps error messages alone, so that tests can count them without being upset by lower
    /// levels.
    /// </summary>
    public PreferenceStoreTests() => log.Written += (level, message) => { if (level == LogLevel.Error) errors.Add(message); };

    private string FilePath => Path.Combine(folder, "preferences.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ValuesSurviveAFlushAndAFreshStore()
    {
        var store = new PreferenceStore(FilePath, log);
        store.SetInt("ShowTasksCount", 5);
        store.SetString("language", "Русский ~ text");
        store.SetInt("replaced", 1);
        // A key holds one type at a time: the text replaces the number, so GetInt later returns
        // its default of 7 and not the old 1.
        store.SetString("replaced", "now a text");
        Assert.True(store.Flush());

        var reread = new PreferenceStore(FilePath, log);
        Assert.Equal(5, reread.GetInt("ShowTasksCount"));
        Assert.Equal("Русский ~ text", reread.GetString("language"));
        Assert.Equal("now a text", reread.GetString("replaced"));
        Assert.Equal(7, reread.GetInt("replaced", 7));
        Assert.Equal(-1, reread.GetInt("missing", -1));
        Assert.False(reread.HasKey("missing"));

        reread.DeleteAll();
        reread.Flush();
        Assert.False(new PreferenceStore(FilePath, log).HasKey("ShowTasksCount"));
        Assert.Empty(errors);
    }

    [Fact]
    public void FailedWriteLeavesThePreviousFileIntactAndIsLogged()
    {
        var store = new PreferenceStore(FilePath, log);
        store.SetInt("kept", 1);
        store.Flush();
        var before = File.ReadAllBytes(FilePath);

        // A folder where the temporary file must go makes the write fail before the rename.
        Directory.CreateDirectory(Path.Combine(folder, $".preferences.json.{Environment.ProcessId}.tmp"));
        store.SetInt("kept", 2);

        Assert.False(store.Flush());
        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.Single(errors);
        Assert.Equal(1, new PreferenceStore(FilePath, log).GetInt("kept"));
    }

    [Fact]
    public void ABackgroundFlushNeverLandsOverALaterFlushAndOneThatFailedIsRetriedByTheNext()
    {
        var store = new PreferenceStore(FilePath, log);
        store.SetInt("stars", 3);
        store.FlushInBackground();
        store.SetInt("stars", 4);
        // The background write of 3 may still be under way here. Whichever of the two writes runs
        // first, the file must end with 4.
        Assert.True(store.Flush());
        Assert.Equal(4, new PreferenceStore(FilePath, log).GetInt("stars"));

        var blocker = Directory.CreateDirectory(Path.Combine(folder, $".preferences.json.{Environment.ProcessId}.tmp"));
        store.SetInt("stars", 5);
        store.FlushInBackground();
        // A background flush hands back no result, so the logged error is the sign that it has
        // ended. Removing the blocker earlier could let the write succeed.
        Assert.True(SpinWait.SpinUntil(() => errors.Count == 1, 5000), "the failed write was not logged");
        blocker.Delete();

        // Nothing has been set since the failed write, so this flush saves 5 only if the store
        // still counts it as unsaved.
        Assert.True(store.Flush());
        Assert.Equal(5, new PreferenceStore(FilePath, log).GetInt("stars"));
    }

    [Fact]
    public void WriterFailingHalfWayLeavesNoTraceOfTheNewContent()
    {
        File.WriteAllText(FilePath, "old");

        Assert.Throws<IOException>(() => AtomicFile.Write(FilePath, stream =>
        {
            // Some bytes are already written when the exception comes, so the failure falls in the
            // middle of the content.
            stream.Write("new, half written"u8);
            throw new IOException("disk full");
        }));

        Assert.Equal("old", File.ReadAllText(FilePath));
        // A single file in the folder shows that the temporary one was removed as well.
        Assert.Single(Directory.GetFiles(folder));
    }

    /// <summary>
    /// Damage is more than bad syntax: a root that is not an object, a value of the wrong type, an
    /// empty file, and a repeated key or section, where neither copy is taken.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ints\": {\"a\": \"text\"}}")]
    [InlineData("")]
    [InlineData("{\"ints\": {\"a\": 1, \"a\": 2}}")]
    [InlineData("{\"ints\": {\"a\": 1}, \"ints\": {\"b\": 2}}")]
    [InlineData("{\"strings\": {\"a\": \"x\", \"a\": \"y\"}}")]
    public void DamagedFileIsKeptAsideAndDefaultsAreUsed(string content)
    {
        File.WriteAllText(FilePath, content);

        var store = new PreferenceStore(FilePath, log);

        Assert.False(store.HasKey("a"));
        Assert.Equal(3, store.GetInt("a", 3));
        Assert.False(File.Exists(FilePath));
        Assert.Equal(content, File.ReadAllText(FilePath + ".bad"));
        Assert.Contains(errors, e => e.Contains("damaged"));
    }

    [Fact]
    public void TemporaryFilesOfProcessesThatAreGoneAreRemovedByTheNextWrite()
    {
        File.WriteAllText(FilePath, "old");
        // No process has an id this large; process 1 always runs, and its write may be under way.
        var gone = Path.Combine(folder, ".preferences.json.2147483646.tmp");
        var running = Path.Combine(folder, ".preferences.json.1.tmp");
        // It carries the id of the process that is gone but belongs to another target, so a write
        // to preferences.json must leave it alone.
        var otherFile = Path.Combine(folder, ".other.json.2147483646.tmp");
        File.WriteAllText(gone, "half");
        File.WriteAllText(running, "mine");
        File.WriteAllText(otherFile, "not this file's");

        AtomicFile.Write(FilePath, "new"u8);

        Assert.Equal("new", File.ReadAllText(FilePath));
        Assert.False(File.Exists(gone));
        Assert.True(File.Exists(running));
        Assert.True(File.Exists(otherFile));
    }
}
