using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Threading.Channels;
using Platform.Core;

namespace Platform.Backends.Raylib;

/// <summary>
/// One line per frame for measuring from outside: when the frame began, when its present began
/// and when it ended, the frame-rate wait included (milliseconds of the system's monotonic clock, the one other programs on this machine
/// read too), its figures, whether it was drawn and whether its picture changed, and the log
/// lines written during it, so that a tap can be followed to the frame that shows its answer.
/// </summary>
internal sealed class FrameLog : IDisposable
{
    public const string HEADER = "# frame start_ms present_start_ms end_ms interval_ms work_ms render_ms present_ms drawn changed uploads atlases | log lines";

    private readonly Log log;

    // Lines go to the disk on a worker: a write that waits for the disk would show as a long frame.
    private readonly Channel<string> lines = Channel.CreateUnbounded<string>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task writing;
    private readonly Lock gate = new();
    private readonly StringBuilder marks = new();
    private readonly StringBuilder line = new();

    private FrameLog(StreamWriter writer, Log log)
    {
        this.log = log;
        writing = Task.Run(async () =>
        {
            await using (writer)
            {
                await writer.WriteLineAsync(HEADER);
                await foreach (var text in lines.Reader.ReadAllAsync())
                    await writer.WriteLineAsync(text);
            }
        });
        log.Written += OnWritten;
    }

    /// <summary>Starts the log at <paramref name="path"/>, or null with a log line when it cannot be written.</summary>
    public static FrameLog? Open(string path, Log log)
    {
        try
        {
            return new FrameLog(new StreamWriter(path, append: false, new UTF8Encoding(false), bufferSize: 1 << 16), log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Frame log not written ({path}): {e.Message}");
            return null;
        }
    }

    /// <summary>Milliseconds of the monotonic clock at <paramref name="timestamp"/>.</summary>
    public static double Milliseconds(long timestamp) => timestamp * 1000.0 / Stopwatch.Frequency;

    public void Add(int frame, long start, long presentStart, long end, in FrameSample sample, bool drawn, bool changed)
    {
        var invariant = CultureInfo.InvariantCulture;
        line.Clear();
        line.Append(invariant, $"{frame} {Milliseconds(start):F3} {Milliseconds(presentStart):F3} {Milliseconds(end):F3} {sample.Interval:F3} {sample.Work:F3} {sample.Render:F3} {sample.Present:F3} ");
        line.Append(invariant, $"{(drawn ? 1 : 0)} {(changed ? 1 : 0)} {sample.Uploads} {sample.Atlases} |");
        lock (gate)
        {
            line.Append(marks);
            marks.Clear();
        }
        lines.Writer.TryWrite(line.ToString());
    }

    private void OnWritten(LogLevel level, string message)
    {
        lock (gate)
            marks.Append(' ').Append(message.ReplaceLineEndings(" ")).Append(" ;");
    }

    public void Dispose()
    {
        log.Written -= OnWritten;
        lines.Writer.TryComplete();
        writing.Wait();
    }
}
