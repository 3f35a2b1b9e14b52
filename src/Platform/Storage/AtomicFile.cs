namespace Platform.Storage;

/// <summary>
/// Replaces a file so that a reader sees the old bytes or the new ones, never a mix: the new
/// content goes to a temporary file in the same folder, is flushed to disk, then renamed over.
/// </summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var array = bytes.ToArray();
        Write(path, stream => stream.Write(array));
    }

    /// <summary>Writes through <paramref name="write"/>; on any failure the old file is untouched and the error is thrown.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Moves a damaged file aside (kept for inspection) and returns where it went.</summary>
    public static string? MoveAside(string path, string suffix = ".bad")
    {
        var target = path + suffix;
        for (var n = 1; File.Exists(target); n++)
            target = $"{path}{suffix}{n}";
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the stray temporary file is harmless.
        }
    }
}
