/*
 * Checks the desktop reminder service by the exact command lines it hands to a RecordingRunner, so
 * no desktop or systemd is needed. The service wraps a file-backed book that keeps the pending
 * reminders. With timers it hands each future reminder to systemd when scheduled; without them it
 * shows reminders from Poll. The last test covers the detector, which chooses between the plain
 * book and the desktop service from the session's answers.
 */
using Platform.Services;
using Platform.Services.Notifications;

namespace Platform.Tests.Services.Notifications;

public sealed class DesktopNotificationTests : IDisposable
{
    private static readonly DateTime NOW = new(2026, 3, 10, 18, 30, 0, DateTimeKind.Local);
    /// <summary>
    /// The nine leading words of every Notify call; the tests append the arguments that follow.
    /// </summary>
    private static readonly string[] NOTIFY_CALL =
    [
        "gdbus", "call", "--session", "--dest", "org.freedesktop.Notifications", "--object-path", "/org/freedesktop/Notifications",
        "--method", "org.freedesktop.Notifications.Notify",
    ];

    private readonly string folder = Directory.CreateTempSubdirectory("notify-tests-").FullName;
    private readonly RecordingRunner runner = new();
    private readonly Log log = new() { ToConsole = false };

    private static Notification Reminder(string title, DateTime due) =>
        new(1, "default_channel_id", title, "Come back", "small_icon", "large_icon", due);

    /// <summary>
    /// Each call opens a new book on the same folder, so a second service also sees what the first
    /// one saved. The icon function only adds a prefix, which shows in the command line that names
    /// went through it.
    /// </summary>
    private DesktopNotificationService Service(bool timers)
    {
        var book = new FileNotificationService(folder, log, NOW);
        book.RegisterChannel(new NotificationChannel("default_channel_id", "Default Channel", "Generic notifications", 4));
        return new DesktopNotificationService(book, runner, timers, "Tank Colouring Book", name => $"icon:{name}", log);
    }

    [Fact]
    public void WithTimersAFutureReminderBecomesAWallClockUserTimerThatShowsIt()
    {
        var service = Service(timers: true);

        service.Schedule(Reminder("It's time", NOW.AddDays(3)));

        var line = Assert.Single(runner.Lines);
        Assert.Equal("systemd-run", line[0]);
        // The line is checked in slices: 1 to 3 the flags, 4 the unit name, of which only the
        // prefix is fixed, 5 to 7 the time and the separator, and from 8 on the command the timer
        // will run.
        Assert.Equal(["--user", "--quiet", "--collect"], line[1..4]);
        Assert.StartsWith($"--unit={DesktopNotificationService.UNIT_PREFIX}", line[4]);
        Assert.Equal(["--on-calendar=2026-03-13 18:30:00", "--timer-property=AccuracySec=1s", "--"], line[5..8]);
        // gdbus parses its arguments as GVariant text, so strings carry their own quotes and the
        // apostrophe in the title must be escaped. Unescaped, it would end the string early.
        Assert.Equal([.. NOTIFY_CALL, "'Tank Colouring Book'", "0", "'icon:small_icon'", @"'It\'s time'", "'Come back'", "[]",
            "{'urgency': <byte 1>, 'image-path': <'icon:large_icon'>, 'category': <'reminder'>}", "int32 -1"], line[8..]);
        // Handing the reminder to systemd must not take it out of the book.
        Assert.Single(service.Pending);
    }

    [Fact]
    public void CancellingStopsEveryTimerOfTheGameAndWithdrawsWhatItShowed()
    {
        var service = Service(timers: false);
        // The answer to Notify carries the id 42, which the service has to remember and pass to
        // CloseNotification.
        runner.Answers["gdbus"] = new CommandResult(0, "(uint32 42,)\n");
        service.Schedule(Reminder("Soon", NOW.AddMinutes(1)));
        var received = new List<string>();
        service.Received += n => received.Add(n.Title);

        // The reminder is due after one minute and polled after two, so it is both shown and
        // reported.
        service.Poll(NOW.AddMinutes(2));
        service.CancelAll();

        Assert.Equal(["Soon"], received);
        // One Notify and one CloseNotification. Without timers, cancelling must not call
        // systemctl.
        Assert.Equal(2, runner.Lines.Count);
        // The first 13 words are the nine of the call plus application name, id, icon and title.
        Assert.Equal([.. NOTIFY_CALL, "'Tank Colouring Book'", "0", "'icon:small_icon'", "'Soon'"], runner.Lines[0][..13]);
        Assert.Equal(["gdbus", "call", "--session", "--dest", "org.freedesktop.Notifications", "--object-path",
            "/org/freedesktop/Notifications", "--method", "org.freedesktop.Notifications.CloseNotification", "42"], runner.Lines[1]);

        // This service set no timer itself, yet it must still stop by name pattern, because timers
        // outlive the process that made them.
        var timed = Service(timers: true);
        runner.Lines.Clear();
        timed.CancelAll();
        Assert.Equal(["systemctl", "--user", "stop", $"{DesktopNotificationService.UNIT_PREFIX}*.timer"], Assert.Single(runner.Lines));
    }

    [Fact]
    public void WithoutTimersWhatFellDueWhileTheGameWasClosedIsReportedButNotShown()
    {
        // Saved through a plain book before the service is opened, so the reminder is already
        // overdue when the service starts.
        new FileNotificationService(folder, log, NOW).Schedule(Reminder("Yesterday", NOW.AddDays(-1)));
        var service = Service(timers: false);
        var received = new List<string>();
        service.Received += n => received.Add(n.Title);

        service.Poll(NOW);

        Assert.Equal(["Yesterday"], received);
        Assert.Empty(runner.Lines);
    }

    /// <summary>
    /// Each of the first three rows has a single reason to fall back to the file: no bus address,
    /// the answer false, or the file-only switch. A failing user manager costs only the timers, and
    /// the last row has everything.
    /// </summary>
    [Theory]
    [InlineData(null, "(true,)", 0, false, "file")]
    [InlineData("unix:path=/run/bus", "(false,)", 0, false, "file")]
    [InlineData("unix:path=/run/bus", "(true,)", 0, true, "file")]
    [InlineData("unix:path=/run/bus", "(true,)", 1, false, "desktop")]
    [InlineData("unix:path=/run/bus", "(true,)", 0, false, "desktop with timers")]
    public void TheServiceFollowsWhatTheSessionOffers(string? bus, string serverAnswer, int userManagerExit, bool fileOnly, string expected)
    {
        // The runner answers by program name alone, so every gdbus call gets this text and every
        // systemctl call the exit code below.
        runner.Answers["gdbus"] = new CommandResult(0, serverAnswer);
        runner.Answers["systemctl"] = new CommandResult(userManagerExit, "");
        var book = new FileNotificationService(folder, log, NOW);

        var chosen = NotificationServiceDetector.Detect(book, fileOnly, name => name == NotificationServiceDetector.BUS_VARIABLE ? bus : null,
            runner, "Tank Colouring Book", name => name, log);

        var described = chosen switch
        {
            DesktopNotificationService { Timers: true } => "desktop with timers",
            DesktopNotificationService => "desktop",
            _ => "file",
        };
        Assert.Equal(expected, described);
        // The fallback must be the very book passed in, not a second one on the same folder.
        if (expected == "file")
            Assert.Same(book, chosen);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
