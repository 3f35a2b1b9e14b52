using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Platform.Services.Notifications;

/// <summary>
/// Shows notifications through the desktop's notification server over the session bus. With a
/// user service manager, each future one becomes a per-user timer that shows it even when the
/// game is closed; without, it is shown when it comes due while the game runs. The file service
/// underneath keeps the books either way, so that comings due are reported as received.
/// </summary>
public sealed partial class DesktopNotificationService : INotificationService
{
    public const string UNIT_PREFIX = "tank-colouring-reminder-";
    private const string NOTIFY = "org.freedesktop.Notifications.Notify";
    private const string CLOSE = "org.freedesktop.Notifications.CloseNotification";

    private readonly FileNotificationService book;
    private readonly ICommandRunner runner;
    private readonly Log log;
    private readonly List<uint> shown = [];
    private int units;

    public DesktopNotificationService(FileNotificationService book, ICommandRunner runner, bool timers, string appName, Func<string, string> icon, Log log)
    {
        this.book = book;
        this.runner = runner;
        this.log = log;
        Timers = timers;
        AppName = appName;
        Icon = icon;
        book.Received += OnDue;
    }

    public event Action<Notification>? Received;

    /// <summary>Future notifications go to per-user timers.</summary>
    public bool Timers { get; }

    public string AppName { get; }

    /// <summary>Turns an icon resource name into what the desktop understands: an icon name or a file path.</summary>
    public Func<string, string> Icon { get; }

    public IReadOnlyList<Notification> Pending => book.Pending;

    public void RegisterChannel(NotificationChannel channel) => book.RegisterChannel(channel);

    public void Schedule(Notification notification)
    {
        book.Schedule(notification);
        if (!Timers)
            return;
        // Wall-clock time, so that a suspended machine does not push the reminder back.
        var unit = $"{UNIT_PREFIX}{Environment.ProcessId}-{++units}";
        List<string> arguments =
        [
            "--user", "--quiet", "--collect", $"--unit={unit}",
            $"--on-calendar={notification.FireTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}",
            "--timer-property=AccuracySec=1s", "--",
        ];
        arguments.AddRange(NotifyCommand(notification));
        if (!runner.Run("systemd-run", arguments).Succeeded)
            log.Warning($"Reminder timer {unit} not started; the reminder shows only while the game runs");
    }

    public void CancelAll()
    {
        book.CancelAll();
        if (Timers)
            runner.Run("systemctl", ["--user", "stop", $"{UNIT_PREFIX}*.timer"]);
        foreach (var id in shown)
            runner.Run("gdbus", [.. BusCall(CLOSE), id.ToString(CultureInfo.InvariantCulture)]);
        shown.Clear();
    }

    public void Poll(DateTime now) => book.Poll(now);

    /// <summary>The program and arguments that show <paramref name="notification"/> now.</summary>
    public IReadOnlyList<string> NotifyCommand(Notification notification) =>
    [
        "gdbus", .. BusCall(NOTIFY),
        Quote(AppName), "0", Quote(Icon(notification.SmallIcon)), Quote(notification.Title), Quote(notification.Text), "[]",
        $"{{'urgency': <byte {Urgency(notification)}>, 'image-path': <{Quote(Icon(notification.LargeIcon))}>, 'category': <'reminder'>}}",
        // The server's own display time; written typed, as a bare "-1" would be read as an option.
        "int32 -1",
    ];

    private void OnDue(Notification notification)
    {
        // A timer has shown it already. Without one it is shown now, unless it fell due while the
        // game was closed: the player is back by then, and a late reminder would only puzzle.
        if (!Timers && notification.FireTime >= book.OpenedAt)
            Show(notification);
        Received?.Invoke(notification);
    }

    private void Show(Notification notification)
    {
        var command = NotifyCommand(notification);
        var result = runner.Run(command[0], command.Skip(1).ToList());
        if (result.Succeeded && ServerId().Match(result.Output) is { Success: true } match)
            shown.Add(uint.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
        else if (!result.Succeeded)
            log.Warning($"Notification not shown: {notification.Title}");
    }

    private int Urgency(Notification notification) =>
        book.Channels.TryGetValue(notification.ChannelId, out var channel) && channel.Importance < 3 ? 0 : 1;

    private static string[] BusCall(string method) =>
        ["call", "--session", "--dest", "org.freedesktop.Notifications", "--object-path", "/org/freedesktop/Notifications", "--method", method];

    /// <summary>A text as a bus value literal, so that no text is ever read as anything else.</summary>
    public static string Quote(string text)
    {
        var quoted = new StringBuilder("'");
        foreach (var c in text)
        {
            if (c is '\'' or '\\')
                quoted.Append('\\');
            quoted.Append(c);
        }
        return quoted.Append('\'').ToString();
    }

    [GeneratedRegex(@"\(uint32 (\d+),\)")]
    private static partial Regex ServerId();
}
