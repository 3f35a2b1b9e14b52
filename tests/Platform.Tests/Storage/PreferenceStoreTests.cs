using Platform.Services;
using Platform.Storage;

namespace Platform.Tests.Storage;

public class PreferenceStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("prefs-").FullName;
    private readonly List<string> errors = [];
    private readonly Log log = new() { ToConsole = false };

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
    public void WriterFailingHalfWayLeavesNoTraceOfTheNewContent()
    {
        File.WriteAllText(FilePath, "old");

        Assert.Throws<IOException>(() => AtomicFile.Write(FilePath, stream =>
        {
            stream.Write("new, half written"u8);
            throw new IOException("disk full");
        }));

        Assert.Equal("old", File.ReadAllText(FilePath));
        Assert.Single(Directory.GetFiles(folder));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ints\": {\"a\": \"text\"}}")]
    [InlineData("")]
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
}
