using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Platform.Core;
using Platform.Services;

namespace Platform.Notifications;

/// <summary>
/// Shows notifications through the desktop's notification server over the session bus. With a
/// user service manager, each future one becomes a per-user timer that shows it even when the
/// game is closed; without, it is shown when it comes due while the game runs; with no server on
/// the bus, it is only kept. The file service underneath keeps the books in every case, so that
/// comings due are reported as received.
/// Every program the desktop is asked through runs on a queue of its own, in order, and may take
/// seconds to answer or time out: no call here waits for one, so no frame does.
/// </summary>
public sealed partial class DesktopNotificationService : INotificationService
{
    private const string NOTIFY = "org.freedesktop.Notifications.Notify";
    private const string CLOSE = "org.freedesktop.Notifications.CloseNotification";

    private readonly FileNotificationService book;
    private readonly string unitPrefix;
    private readonly ICommandRunner runner;
    private readonly Log log;
    private readonly WorkQueue commands;
    // Touched by the queue's work only.
    private readonly List<uint> shown = [];
    private int units;

    /// <summary>Starts by asking the session, on the queue, whether a server and a user service manager are there.</summary>
    public DesktopNotificationService(FileNotificationService book, ICommandRunner runner, string appName, string unitPrefix, Func<string, string> icon, Log log)
    {
        this.book = book;
        this.unitPrefix = unitPrefix;
        this.runner = runner;
        this.log = log;
        commands = new WorkQueue(log);
        AppName = appName;
        Icon = icon;
        book.Received += OnDue;
        commands.Post(AskSession);
    }

    public event Action<Notification>? Received;

    /// <summary>A notification server answers on the bus; known once the session has been asked.</summary>
    public bool HasServer { get; private set; }

    /// <summary>Future notifications go to per-user timers; known once the session has been asked.</summary>
    public bool Timers { get; private set; }

    public string AppName { get; }

    /// <summary>Turns an icon resource name into what the desktop understands: an icon name or a file path.</summary>
    public Func<string, string> Icon { get; }

    public IReadOnlyList<Notification> Pending => book.Pending;

    public void RegisterChannel(NotificationChannel channel) => book.RegisterChannel(channel);

    public void Schedule(Notification notification)
    {
        book.Schedule(notification);
        var unit = $"{unitPrefix}{Environment.ProcessId}-{++units}";
        commands.Post(() => StartTimer(notification, unit));
    }

    public void CancelAll()
    {
        book.CancelAll();
        commands.Post(Withdraw);
    }

    public void Poll(DateTime now) => book.Poll(now);

    public bool Finish(TimeSpan timeout)
    {
        if (commands.Finish(timeout))
            return true;
        log.Warning($"Reminders: the desktop did not answer within {timeout.TotalSeconds:0.#} s; what is to come stays in {book.FilePath}");
        return false;
    }

    private void AskSession()
    {
        HasServer = runner.Run("gdbus", ["call", "--session", "--dest", "org.freedesktop.DBus", "--object-path", "/org/freedesktop/DBus",
            "--method", "org.freedesktop.DBus.NameHasOwner", "org.freedesktop.Notifications"]).Output.Contains("true", StringComparison.Ordinal);
        Timers = HasServer && runner.Run("systemctl", ["--user", "show-environment"]).Succeeded;
        log.Info(Timers ? "Reminders: desktop notifications and per-user timers"
            : HasServer ? "Reminders: desktop notifications while the game runs"
            : $"Reminders: no notification server on the bus; kept in {book.FilePath}");
    }

    private void StartTimer(Notification notification, string unit)
    {
        if (!Timers)
            return;
        // Wall-clock time, so that a suspended machine does not push the reminder back.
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

    private void Withdraw()
    {
        if (Timers)
            runner.Run("systemctl", ["--user", "stop", $"{unitPrefix}*.timer"]);
        foreach (var id in shown)
            runner.Run("gdbus", [.. BusCall(CLOSE), id.ToString(CultureInfo.InvariantCulture)]);
        shown.Clear();
    }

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
        commands.Post(() => ShowDue(notification));
        Received?.Invoke(notification);
    }

    private void ShowDue(Notification notification)
    {
        // A timer has shown it already. Without one it is shown now, unless it fell due while the
        // game was closed: the player is back by then, and a late reminder would only puzzle.
        if (!HasServer || Timers || notification.FireTime < book.OpenedAt)
            return;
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
