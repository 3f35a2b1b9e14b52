using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Platform.Core;
using Platform.Storage;

namespace Platform.Notifications;

/// <summary>
/// Keeps the pending notifications in a file of the data folder, written atomically on every
/// change, so that they outlive the run. What came due while the game was closed is reported
/// at the first <see cref="Poll"/> of the next run; what comes due while it runs, at that frame's.
/// Shows nothing itself: it is the service where the desktop offers none, and the bookkeeping of
/// the desktop's own.
/// </summary>
public sealed class FileNotificationService : INotificationService
{
    public const string FILE_NAME = "reminders.json";

    private readonly string path;
    private readonly Log log;
    private readonly List<Notification> pending = [];
    private readonly Dictionary<string, NotificationChannel> channels = new(StringComparer.Ordinal);
    private readonly List<Notification> overdue = [];

    public FileNotificationService(string folder, Log log, DateTime now)
    {
        path = Path.Combine(folder, FILE_NAME);
        this.log = log;
        OpenedAt = now;
        Load();
        // Due before this run began: kept back for the first poll, so that no later cancel loses them.
        overdue.AddRange(TakeDue(now));
    }

    public event Action<Notification>? Received;

    public string FilePath => path;

    /// <summary>When this run began to keep the books; what fell due before came due while the game was closed.</summary>
    public DateTime OpenedAt { get; }

    public IReadOnlyList<Notification> Pending => pending;

    public IReadOnlyDictionary<string, NotificationChannel> Channels => channels;

    public void RegisterChannel(NotificationChannel channel) => channels[channel.Id] = channel;

    public void Schedule(Notification notification)
    {
        pending.Add(notification);
        Save();
    }

    public void CancelAll()
    {
        if (pending.Count == 0)
            return;
        pending.Clear();
        Save();
    }

    public void Poll(DateTime now)
    {
        var due = overdue.Count > 0 ? [.. overdue, .. TakeDue(now)] : TakeDue(now);
        overdue.Clear();
        foreach (var notification in due)
            Received?.Invoke(notification);
    }

    /// <summary>Every change is written before the call that made it returns.</summary>
    public bool Finish(TimeSpan timeout) => true;

    private List<Notification> TakeDue(DateTime now)
    {
        var due = pending.Where(n => n.FireTime <= now).OrderBy(n => n.FireTime).ToList();
        if (due.Count == 0)
            return due;
        pending.RemoveAll(n => n.FireTime <= now);
        Save();
        return due;
    }

    private void Load()
    {
        if (!File.Exists(path))
            return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var item in document.RootElement.GetProperty("pending").EnumerateArray())
                pending.Add(Read(item));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or IOException or UnauthorizedAccessException)
        {
            pending.Clear();
            var aside = AtomicFile.MoveAside(path);
            log.Error($"Pending reminders unreadable ({e.Message}); {(aside != null ? "moved to " + aside : "left in place")}, starting with none");
        }
    }

    private static Notification Read(JsonElement item) => new(
        item.GetProperty("id").GetInt32(),
        item.GetProperty("channel").GetString()!,
        item.GetProperty("title").GetString()!,
        item.GetProperty("text").GetString()!,
        item.GetProperty("smallIcon").GetString()!,
        item.GetProperty("largeIcon").GetString()!,
        DateTime.Parse(item.GetProperty("fireTime").GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind).ToLocalTime());

    private void Save()
    {
        try
        {
            AtomicFile.Write(path, stream =>
            {
                using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
                json.WriteStartObject();
                json.WriteStartArray("pending");
                foreach (var n in pending)
                {
                    json.WriteStartObject();
                    json.WriteNumber("id", n.Id);
                    json.WriteString("channel", n.ChannelId);
                    json.WriteString("title", n.Title);
                    json.WriteString("text", n.Text);
                    json.WriteString("smallIcon", n.SmallIcon);
                    json.WriteString("largeIcon", n.LargeIcon);
                    json.WriteString("fireTime", DateTime.SpecifyKind(n.FireTime, DateTimeKind.Local).ToString("o", CultureInfo.InvariantCulture));
                    json.WriteEndObject();
                }
                json.WriteEndArray();
                json.WriteEndObject();
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Pending reminders not saved to {path}: {e.Message}");
        }
    }
}
