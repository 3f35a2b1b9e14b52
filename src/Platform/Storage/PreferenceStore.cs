using System.Text.Json;
using System.Text.Json.Nodes;
using Platform.Core;

namespace Platform.Storage;

/// <summary>
/// Integers and texts by key, kept in one JSON file. Changes live in memory until
/// <see cref="Flush"/>; the file is replaced atomically. A damaged or unreadable file is moved
/// aside and the defaults are used; one that cannot be moved aside is never written over.
/// Disposing flushes: the game's store is written out as the game ends.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    private readonly string path;
    private readonly Log log;
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private bool dirty;

    // The background writes, one after another, each of the values as they stood when it was asked for.
    private readonly Lock writing = new();
    private Task written = Task.CompletedTask;
    private volatile bool backgroundFailed;

    // Set when a file that could not be read is still in place: it may hold the only copy of the values.
    private bool keepFile;

    public PreferenceStore(string path, Log log)
    {
        this.path = path;
        this.log = log;
        Load();
    }

    public int GetInt(string key, int defaultValue = 0) => ints.GetValueOrDefault(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => texts.GetValueOrDefault(key, defaultValue);

    public bool HasKey(string key) => ints.ContainsKey(key) || texts.ContainsKey(key);

    /// <summary>A key holds one value: setting it as an integer forgets any text under it, and the other way round.</summary>
    public void SetInt(string key, int value)
    {
        texts.Remove(key);
        ints[key] = value;
        dirty = true;
    }

    public void SetString(string key, string value)
    {
        ints.Remove(key);
        texts[key] = value;
        dirty = true;
    }

    public void DeleteKey(string key)
    {
        dirty |= ints.Remove(key) | texts.Remove(key);
    }

    public void DeleteAll()
    {
        ints.Clear();
        texts.Clear();
        dirty = true;
    }

    /// <summary>Writes the values to disk if anything changed; a failed write is logged and retried at the next flush.</summary>
    public bool Flush()
    {
        // A background write still on its way lands first, so that it never replaces these values.
        lock (writing)
            written.Wait();
        dirty |= backgroundFailed;
        backgroundFailed = false;
        if (!dirty)
            return true;
        if (Refused())
            return false;
        dirty = false;
        if (Write(Serialize(ints, texts)))
            return true;
        dirty = true;
        return false;
    }

    /// <summary>
    /// Writes the values as they are now on a worker, so that a frame does not wait for the disk;
    /// <see cref="Flush"/> waits for it. A failed write is logged and retried at the next flush.
    /// </summary>
    public void FlushInBackground()
    {
        if (!dirty || Refused())
            return;
        // Copies, so that the worker builds the file (first use of the JSON writer included) from the values of this moment.
        var intsNow = new Dictionary<string, int>(ints, StringComparer.Ordinal);
        var textsNow = new Dictionary<string, string>(texts, StringComparer.Ordinal);
        dirty = false;
        lock (writing)
            written = written.ContinueWith(_ => backgroundFailed |= !Write(Serialize(intsNow, textsNow)), TaskScheduler.Default);
    }

    // A file that could not be read is never written over.
    private bool Refused()
    {
        if (!keepFile)
            return false;
        log.Error($"Preferences not saved: {path} could not be read or moved aside, so it is left as it is");
        dirty = false;
        return true;
    }

    private static byte[] Serialize(Dictionary<string, int> ints, Dictionary<string, string> texts)
    {
        var root = new JsonObject
        {
            ["ints"] = new JsonObject(ints.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
            ["strings"] = new JsonObject(texts.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
        };
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            root.WriteTo(writer);
        return buffer.ToArray();
    }

    private bool Write(byte[] bytes)
    {
        try
        {
            AtomicFile.Write(path, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences not saved to {path}: {e.Message}");
            return false;
        }
    }

    private void Load()
    {
        if (!File.Exists(path))
            return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllBytes(path))?.AsObject() ?? throw new JsonException("empty document");
            foreach (var (key, value) in Section(root, "ints"))
                ints[key] = value!.GetValue<int>();
            foreach (var (key, value) in Section(root, "strings"))
                texts[key] = value!.GetValue<string>();
        }
        // A key or section given twice surfaces as an ArgumentException from the parsed object.
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or NullReferenceException
                                      or ArgumentException or IOException or UnauthorizedAccessException)
        {
            ints.Clear();
            texts.Clear();
            if (AtomicFile.TryMoveAside(path, ".bad", out var aside, out var moveError))
            {
                log.Error($"Preferences file {path} is damaged or unreadable ({e.Message}); kept as {aside}, using defaults");
                return;
            }
            keepFile = true;
            log.Error($"Preferences file {path} is damaged or unreadable ({e.Message}); using defaults. It could not be moved aside ({moveError}) and will not be written over");
        }
    }

    private static JsonObject Section(JsonObject root, string name) =>
        root[name] switch
        {
            null => [],
            JsonObject section => section,
            _ => throw new JsonException($"'{name}' is not an object"),
        };

    public void Dispose() => Flush();
}
