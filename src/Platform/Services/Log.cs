namespace Platform.Services;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine's log: every line goes to the console and, once a file is set, to the log file,
/// which is flushed on an error, on <see cref="Dispose"/> and at most a second after a line.
/// </summary>
public sealed class Log : IDisposable
{
    // Past this size the log starts afresh at the next run, keeping one previous file.
    private const long MAX_FILE_BYTES = 1 << 20;

    // Lines reach the disk on an error, on close and otherwise about once a second: a flush per line costs a system call each.
    private static readonly long FLUSH_INTERVAL_TICKS = System.Diagnostics.Stopwatch.Frequency;

    private StreamWriter? file;
    private long lastFlush;

    /// <summary>Raised for every line; tests listen here.</summary>
    public event Action<LogLevel, string>? Written;

    public bool ToConsole { get; set; } = true;

    /// <summary>
    /// Appends from now on to <paramref name="path"/>; a file that cannot be opened leaves the
    /// console only. A file grown past 1 MiB is kept as "&lt;path&gt;.old" and a new one begun.
    /// </summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path) && new FileInfo(path).Length > MAX_FILE_BYTES)
                File.Move(path, path + ".old", overwrite: true);
            file?.Dispose();
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) ;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file = null;
            Warning($"Log file not opened ({path}): {e.Message}");
        }
    }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    private void Write(LogLevel level, string message)
    {
        var line = level switch
        {
            LogLevel.Warning => "WARNING: " + message,
            LogLevel.Error => "ERROR: " + message,
            _ => message,
        };
        if (ToConsole)
            (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line);
        try
        {
            if (file != null)
            {
                file.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");
                var now = System.Diagnostics.Stopwatch.GetTimestamp();
                if (level == LogLevel.Error || now - lastFlush >= FLUSH_INTERVAL_TICKS)
                {
                    file.Flush();
                    lastFlush = now;
                }
            }
        }
        catch (IOException)
        {
            // A full disk must not take the game down with it; the console still has the line.
        }
        Written?.Invoke(level, message);
    }

    /// <summary>Writes out what is buffered; called on quit.</summary>
    public void Dispose()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // As for a line: a full disk loses the tail of the file, not the game.
        }
        file = null;
    }
}
