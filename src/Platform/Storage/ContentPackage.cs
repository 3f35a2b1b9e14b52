using System.IO.Compression;
using Platform.Core;

namespace Platform.Storage;

/// <summary>
/// The read-only archive beside the executable: "assets/…" is the asset folder reached through
/// file requests, "resources/…" holds resources loaded by path without extension, such as
/// "Localization/English" or "Sounds/Click".
/// </summary>
public sealed class ContentPackage : IDisposable
{
    private const string RESOURCES = "resources/";
    private readonly ZipArchive? archive;
    private readonly Dictionary<string, ZipArchiveEntry> resources = new(StringComparer.Ordinal);
    private readonly Log log;

    // File requests read entries from worker threads; an archive serves one reader at a time.
    private readonly Lock reading = new();

    public ContentPackage(string path, Log log)
    {
        Path = path;
        this.log = log;
        try
        {
            archive = ZipFile.OpenRead(path);
            foreach (var entry in archive.Entries)
            {
                if (!entry.FullName.StartsWith(RESOURCES, StringComparison.Ordinal) || entry.FullName.EndsWith('/'))
                    continue;
                var name = entry.FullName[RESOURCES.Length..];
                var dot = name.LastIndexOf('.');
                var key = dot > name.LastIndexOf('/') ? name[..dot] : name;
                resources.TryAdd(key, entry);
            }
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            log.Error($"Content package not readable ({path}): {e.Message}");
        }
    }

    public string Path { get; }

    /// <summary>True when the archive was opened and can serve entries.</summary>
    public bool IsOpen => archive != null;

    /// <summary>The address of the asset folder for file requests.</summary>
    public string AssetsAddress => $"jar:file://{Path}!/assets";

    public bool HasResource(string resourcePath) => resources.ContainsKey(resourcePath);

    /// <summary>The resource's bytes, or null (logged) when there is none.</summary>
    public byte[]? LoadBytes(string resourcePath)
    {
        if (!resources.TryGetValue(resourcePath, out var entry))
            return null;
        try
        {
            return ReadEntry(entry);
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            log.Error($"Resource {resourcePath} not readable: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Reads an entry by its full name from the archive kept open, from any thread; null when there
    /// is no such entry or no readable archive. Read errors are thrown to the caller.
    /// </summary>
    public byte[]? ReadEntry(string entryName)
    {
        if (archive == null)
            return null;
        lock (reading)
        {
            var entry = archive.GetEntry(entryName);
            return entry == null ? null : ReadEntry(entry);
        }
    }

    private byte[] ReadEntry(ZipArchiveEntry entry)
    {
        lock (reading)
        {
            using var stream = entry.Open();
            var bytes = new byte[entry.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
    }

    /// <summary>The resource as UTF-8 text (a leading byte-order mark dropped), or null when there is none.</summary>
    public string? LoadText(string resourcePath)
    {
        var bytes = LoadBytes(resourcePath);
        if (bytes == null)
            return null;
        var span = bytes.AsSpan();
        if (span.StartsWith("\uFEFF"u8))
            span = span[3..];
        return System.Text.Encoding.UTF8.GetString(span);
    }

    public void Dispose()
    {
        lock (reading)
            archive?.Dispose();
    }
}
