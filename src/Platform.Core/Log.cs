namespace Platform.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine's log: every line goes to the console and, once a file is set, to the log file,
/// which is flushed on an error, on <see cref="Dispose"/> and about a second after other lines.
/// </summary>
public sealed class Log : IDisposable
{
    // Past this size the log starts afresh at the next run, keeping one previous file.
    private const long MAX_FILE_BYTES = 1 << 20;

    // Lines reach the disk on an error, on close and otherwise about once a second: a flush per line costs a system call each.
    private static readonly TimeSpan FLUSH_INTERVAL = TimeSpan.FromSeconds(1);

    // Lines may come from worker threads, and the flush timer runs on one.
    private readonly Lock gate = new();
    private StreamWriter? file;
    private Timer? flusher;
    private bool unflushed;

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
            lock (gate)
            {
                file?.Dispose();
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read));
            }
            flusher ??= new Timer(_ => FlushPending(), null, FLUSH_INTERVAL, FLUSH_INTERVAL);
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
            WriteToConsole(level, line);
        lock (gate)
        {
            try
            {
                if (file != null)
                {
                    file.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");
                    unflushed = level != LogLevel.Error;
                    if (!unflushed)
                        file.Flush();
                }
            }
            catch (IOException)
            {
                // A full disk must not take the game down with it; the console still has the line.
            }
        }
        Written?.Invoke(level, message);
    }

    private void WriteToConsole(LogLevel level, string line)
    {
        try
        {
            (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line);
        }
        catch (IOException)
        {
            // The terminal was closed under the game (it hangs up first): the file keeps the lines.
            ToConsole = false;
        }
    }

    private void FlushPending()
    {
        lock (gate)
        {
            if (!unflushed || file == null)
                return;
            try
            {
                file.Flush();
                unflushed = false;
            }
            catch (IOException)
            {
                // Tried again at the next tick.
            }
        }
    }

    /// <summary>Writes out what is buffered; called on quit.</summary>
    public void Dispose()
    {
        flusher?.Dispose();
        flusher = null;
        lock (gate)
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
}
