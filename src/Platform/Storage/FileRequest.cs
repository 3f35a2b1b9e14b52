using System.IO.Compression;

namespace Platform.Storage;

/// <summary>
/// Reads a file by address in the background; poll <see cref="IsDone"/> once per frame. In a game
/// whose requests finish on the next frame (headless runs) the file is read at once and reported
/// done from the next frame on, so tests step frames instead of waiting on a clock.
/// Addresses: "file:///&lt;absolute path&gt;" and "jar:file://&lt;archive path&gt;!/&lt;entry&gt;".
/// A missing file or entry ends the request with an error text, never an exception.
/// </summary>
public sealed class FileRequest
{
    private const string FILE_PREFIX = "file://";
    private const string JAR_PREFIX = "jar:file://";
    private readonly Task<(byte[]? Bytes, string? Error)> reading;
    private readonly Core.Time? clock;
    private int readyFrame;

    private FileRequest(string address, Core.Time? nextFrameClock, ContentPackage? package, long maxBytes)
    {
        Address = address;
        clock = nextFrameClock;
        if (clock == null)
        {
            reading = Task.Run(() => Read(address, package, maxBytes));
            return;
        }
        reading = Task.FromResult(Read(address, package, maxBytes));
        readyFrame = clock.FrameCount + 1;
    }

    public string Address { get; }

    public bool IsDone => reading.IsCompleted && (clock == null || clock.FrameCount >= readyFrame);

    /// <summary>The error text once done, or null when the bytes were read.</summary>
    public string? Error => IsDone ? reading.Result.Error : null;

    /// <summary>The file's bytes once done without error.</summary>
    public byte[]? Bytes => IsDone ? reading.Result.Bytes : null;

    /// <summary>Starts reading; a plain file longer than <paramref name="maxBytes"/> is not read and ends the request with an error.</summary>
    public static FileRequest Get(string address, long maxBytes = long.MaxValue)
    {
        var game = Core.Game.TryGetCurrent();
        return new FileRequest(address, game is { FileRequestsOnNextFrame: true } ? game.Time : null, game?.Resources, maxBytes);
    }

    /// <summary>Waits for the read; for callers outside the frame loop, such as tools.</summary>
    public FileRequest Wait()
    {
        reading.Wait();
        readyFrame = 0;
        return this;
    }

    private static (byte[]?, string?) Read(string address, ContentPackage? package, long maxBytes)
    {
        try
        {
            if (address.StartsWith(JAR_PREFIX, StringComparison.Ordinal))
                return ReadEntry(address[JAR_PREFIX.Length..], package);
            if (address.StartsWith(FILE_PREFIX, StringComparison.Ordinal))
            {
                var path = address[FILE_PREFIX.Length..];
                if (!File.Exists(path))
                    return (null, $"File not found: {path}");
                var length = new FileInfo(path).Length;
                return length <= maxBytes ? (File.ReadAllBytes(path), null) : (null, $"{path} has {length} bytes, more than the {maxBytes} allowed");
            }
            return (null, $"Unsupported address: {address}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ObjectDisposedException)
        {
            return (null, $"Cannot read {address}: {e.Message}");
        }
    }

    private static (byte[]?, string?) ReadEntry(string location, ContentPackage? package)
    {
        var bang = location.IndexOf("!/", StringComparison.Ordinal);
        if (bang < 0)
            return (null, $"No entry in archive address: {location}");
        var archivePath = location[..bang];
        var entryName = location[(bang + 2)..];
        // The game's own package stays open; opening it again would read its whole directory each time.
        if (package != null && package.Path == archivePath && package.IsOpen)
        {
            var content = package.ReadEntry(entryName);
            return content != null ? (content, null) : (null, $"Entry not found: {entryName} in {archivePath}");
        }
        if (!File.Exists(archivePath))
            return (null, $"Archive not found: {archivePath}");
        using var archive = ZipFile.OpenRead(archivePath);
        var entry = archive.GetEntry(entryName);
        if (entry == null)
            return (null, $"Entry not found: {entryName} in {archivePath}");
        using var stream = entry.Open();
        var bytes = new byte[entry.Length];
        stream.ReadExactly(bytes);
        return (bytes, null);
    }
}
