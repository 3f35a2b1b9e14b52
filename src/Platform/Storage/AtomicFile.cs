namespace Platform.Storage;

/// <summary>
/// Replaces a file so that a reader sees the old bytes or the new ones, never a mix: the new
/// content goes to a temporary file in the same folder, is flushed to disk, then renamed over.
/// </summary>
public static class AtomicFile
{
    private const string TEMPORARY_SUFFIX = ".tmp";

    /// <summary>
    /// Writes <paramref name="bytes"/> as the file's new content; on any failure the old file is
    /// untouched and the error is thrown. Without <paramref name="durable"/> the bytes are not
    /// waited onto the disk: readers still see the old file or the new one, but a power cut may lose both.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool durable = true)
    {
        var temporary = BeginWrite(path);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, 1))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: durable);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Writes through <paramref name="write"/>; on any failure the old file is untouched and the error is thrown.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        var temporary = BeginWrite(path);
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

    /// <summary>The temporary file of this process for <paramref name="path"/>; those of processes that are gone are removed.</summary>
    private static string BeginWrite(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var name = Path.GetFileName(path);
        RemoveStrayTemporaries(folder, name);
        return TemporaryPath(folder, name, Environment.ProcessId);
    }

    internal static string TemporaryPath(string folder, string name, int processId) =>
        Path.Combine(folder, $".{name}.{processId}{TEMPORARY_SUFFIX}");

    // A process killed mid-write leaves its temporary file behind; its id tells whether it is gone.
    private static void RemoveStrayTemporaries(string folder, string name)
    {
        var prefix = "." + name + ".";
        string[] candidates;
        try
        {
            candidates = Directory.GetFiles(folder, prefix + "*" + TEMPORARY_SUFFIX);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (var candidate in candidates)
        {
            var file = Path.GetFileName(candidate);
            var id = file.AsSpan(prefix.Length, file.Length - prefix.Length - TEMPORARY_SUFFIX.Length);
            if (int.TryParse(id, out var processId) && processId != Environment.ProcessId && !IsRunning(processId))
                TryDelete(candidate);
        }
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>Moves a damaged file aside (kept for inspection) and returns where it went, or null when it could not be moved.</summary>
    public static string? MoveAside(string path, string suffix = ".bad") =>
        TryMoveAside(path, suffix, out var target, out _) ? target : null;

    /// <summary>As <see cref="MoveAside"/>, and says why when the file could not be moved.</summary>
    public static bool TryMoveAside(string path, string suffix, out string? target, out string? error)
    {
        target = path + suffix;
        for (var n = 1; File.Exists(target); n++)
            target = $"{path}{suffix}{n}";
        try
        {
            File.Move(path, target);
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            target = null;
            error = e.Message;
            return false;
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
