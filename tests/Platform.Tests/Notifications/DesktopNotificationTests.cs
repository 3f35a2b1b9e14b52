/*
 * Checks DesktopNotificationService, which keeps its reminders in a FileNotificationService and
 * tells the desktop about them by running commands. The RecordingRunner notes each command line,
 * answers by program name and can hold its answers back through Gate. Commands may still be
 * waiting when a call returns, so tests call Finish before they read the recorded lines. The last
 * test covers NotificationServiceDetector, which picks the service that suits the session.
 */
using Platform.Core;
using Platform.Notifications;

namespace Platform.Tests.Notifications;

public sealed class DesktopNotificationTests : IDisposable
{
    /// <summary>
    /// The due times are reckoned from this fixed local time, which makes the calendar text in the
    /// commands predictable.
    /// </summary>
    private static readonly DateTime NOW = new(2026, 3, 10, 18, 30, 0, DateTimeKind.Local);
    /// <summary>
    /// The limit handed to Finish where the commands are expected to get done.
    /// </summary>
    private static readonly TimeSpan WAIT = TimeSpan.FromSeconds(10);
    /// <summary>
    /// The nine leading words of a Notify command; the tests add the notification's own arguments
    /// after them.
    /// </summary>
    private static readonly string[] NOTIFY_CALL =
    [
        "gdbus", "call", "--session", "--dest", "org.freedesktop.Notifications", "--object-path", "/org/freedesktop/Notifications",
        "--method", "org.freedesktop.Notifications.Notify",
    ];

    /// <summary>
    /// xUnit creates an instance per test, so each test has an empty folder, and Dispose deletes it
    /// afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("notify-tests-").FullName;
    private readonly RecordingRunner runner = new();
    private readonly Log log = new() { ToConsole = false };
    private readonly List<string> logged = [];

    /// <summary>
    /// The lock is there because a line may be logged from another thread, and List does not
    /// support adding from several at once.
    /// </summary>
    public DesktopNotificationTests() => log.Written += (_, line) => { lock (logged) logged.Add(line); };

    private static Notification Reminder(string title, DateTime due) =>
        new(1, "default_channel_id", title, "Come back", "small_icon", "large_icon", due);

    /// <summary>
    /// Begins the name of each timer unit, so that one wildcard can stop them all.
    /// </summary>
    private const string UNIT_PREFIX = "tank-colouring-reminder-";

    // A session with a notification server, which has been asked what it offers.
    private DesktopNotificationService Service(bool timers)
    {
        var book = new FileNotificationService(folder, log, NOW);
        book.RegisterChannel(new NotificationChannel("default_channel_id", "Default Channel", "Generic notifications", 4));
        // Both answers must be in place before the service is created, because it asks its
        // questions straight away. An exit code of 0 from systemctl means that timers can be used.
        runner.Answers["gdbus"] = new CommandResult(0, "(true,)");
        runner.Answers["systemctl"] = new CommandResult(timers ? 0 : 1, "");
        var service = new DesktopNotificationService(book, runner, "Tank Colouring Book", UNIT_PREFIX, name => $"icon:{name}", log);
        Assert.True(service.Finish(WAIT));
        // Drops the opening questions and their answers, so that a test sees only the commands it
        // caused. A test that needs an answer must set it after this method returns.
        runner.Lines.Clear();
        runner.Answers.Clear();
        return service;
    }

    [Fact]
    public void WithTimersAFutureReminderBecomesAWallClockUserTimerThatShowsIt()
    {
        var service = Service(timers: true);

        service.Schedule(Reminder("It's time", NOW.AddDays(3)));

        Assert.True(service.Finish(WAIT));
        var line = Assert.Single(runner.Lines);
        Assert.Equal("systemd-run", line[0]);
        Assert.Equal(["--user", "--quiet", "--collect"], line[1..4]);
        Assert.StartsWith($"--unit={UNIT_PREFIX}", line[4]);
        // Three days after 10 March at 18:30, written as a date and time rather than a delay. What
        // follows the bare -- is the command that the timer will run.
        Assert.Equal(["--on-calendar=2026-03-13 18:30:00", "--timer-property=AccuracySec=1s", "--"], line[5..8]);
        // gdbus reads its arguments as GVariant text, so strings carry quotes and the apostrophe
        // in the title is escaped. Both icon names have gone through the function given to the
        // service.
        Assert.Equal([.. NOTIFY_CALL, "'Tank Colouring Book'", "0", "'icon:small_icon'", @"'It\'s time'", "'Come back'", "[]",
            "{'urgency': <byte 1>, 'image-path': <'icon:large_icon'>, 'category': <'reminder'>}", "int32 -1"], line[8..]);
        // Handing the reminder to a timer does not take it off the books.
        Assert.Single(service.Pending);
    }

    [Fact]
    public void CancellingStopsEveryTimerOfTheGameAndWithdrawsWhatItShowed()
    {
        var service = Service(timers: false);
        // The reply to Notify carries the number 42, which the later CloseNotification must name.
        runner.Answers["gdbus"] = new CommandResult(0, "(uint32 42,)\n");
        service.Schedule(Reminder("Soon", NOW.AddMinutes(1)));
        var received = new List<string>();
        service.Received += n => received.Add(n.Title);

        // Without timers the service shows a reminder itself, at the first poll after it falls
        // due: here due after one minute and polled after two.
        service.Poll(NOW.AddMinutes(2));
        service.CancelAll();
        Assert.True(service.Finish(WAIT));

        Assert.Equal(["Soon"], received);
        Assert.Equal(2, runner.Lines.Count);
        // The nine shared words and four arguments, up to the title; the remaining arguments are
        // checked in the timer test.
        Assert.Equal([.. NOTIFY_CALL, "'Tank Colouring Book'", "0", "'icon:small_icon'", "'Soon'"], runner.Lines[0][..13]);
        Assert.Equal(["gdbus", "call", "--session", "--dest", "org.freedesktop.Notifications", "--object-path",
            "/org/freedesktop/Notifications", "--method", "org.freedesktop.Notifications.CloseNotification", "42"], runner.Lines[1]);

        // Service also clears the shared runner, so the single line below belongs to this second
        // half.
        var timed = Service(timers: true);
        timed.CancelAll();
        Assert.True(timed.Finish(WAIT));
        Assert.Equal(["systemctl", "--user", "stop", $"{UNIT_PREFIX}*.timer"], Assert.Single(runner.Lines));
    }

    [Fact]
    public void WithoutTimersWhatFellDueWhileTheGameWasClosedIsReportedButNotShown()
    {
        // Written through a separate service on the same folder, as an earlier run of the game
        // would leave it.
        new FileNotificationService(folder, log, NOW).Schedule(Reminder("Yesterday", NOW.AddDays(-1)));
        var service = Service(timers: false);
        var received = new List<string>();
        service.Received += n => received.Add(n.Title);

        service.Poll(NOW);

        Assert.True(service.Finish(WAIT));
        Assert.Equal(["Yesterday"], received);
        // The reminder was overdue before the service existed, so it raises Received but sends no
        // command.
        Assert.Empty(runner.Lines);
    }

    [Fact]
    public void NoCallWaitsForADesktopThatDoesNotAnswerAndItIsToldEverythingInOrder()
    {
        var service = Service(timers: true);
        // Closed only after Service has returned, because Service itself waits for the runner's
        // answers.
        runner.Gate.Reset();

        service.Schedule(Reminder("One", NOW.AddDays(1)));
        service.CancelAll();
        service.Schedule(Reminder("Two", NOW.AddDays(3)));

        // The books are kept at once; the desktop hears of it when it answers.
        Assert.Equal(["Two"], service.Pending.Select(n => n.Title));
        // With the gate shut, Finish gives up after 50 ms, returns false and logs that the desktop
        // did not answer.
        Assert.False(service.Finish(TimeSpan.FromMilliseconds(50)));
        Assert.Contains(logged, line => line.Contains("did not answer"));
        runner.Gate.Set();
        Assert.True(service.Finish(WAIT));
        // The cancelled reminder's command still runs. The order matters: the stop must come after
        // the first timer and before the second, or it would stop the wrong one.
        Assert.Equal(["systemd-run", "systemctl", "systemd-run"], runner.Lines.Select(l => l[0]));
        Assert.Contains("'One'", runner.Lines[0]);
        Assert.Contains("'Two'", runner.Lines[2]);
    }

    [Fact]
    public void AGameThatEndsGivesTheDesktopAWhileToTakeWhatItWasAsked()
    {
        var world = new TestWorld();
        var service = Service(timers: true);
        // Ties the service to the game, so that disposing of the world also gives it time to
        // finish.
        LocalNotifications.Of(world.Game).Use(service);
        runner.Gate.Reset();
        service.Schedule(Reminder("Tomorrow", NOW.AddDays(1)));

        // A desktop that answers well within the bound.
        _ = Task.Delay(200).ContinueWith(_ => runner.Gate.Set());
        // There is no call to Finish in this test, so the command is recorded only if Dispose
        // waits for the gate to open.
        world.Dispose();

        Assert.Equal("systemd-run", Assert.Single(runner.Lines)[0]);
    }

    /// <summary>
    /// The columns are the bus address, the server's answer, the exit code of systemctl, whether
    /// only the file is wanted, and the expected service. A failing systemctl costs only the
    /// timers, not the desktop service.
    /// </summary>
    [Theory]
    [InlineData(null, "(true,)", 0, false, "file")]
    [InlineData("unix:path=/run/bus", "(false,)", 0, false, "file")]
    [InlineData("unix:path=/run/bus", "(true,)", 0, true, "file")]
    [InlineData("unix:path=/run/bus", "(true,)", 1, false, "desktop")]
    [InlineData("unix:path=/run/bus", "(true,)", 0, false, "desktop with timers")]
    public void TheServiceFollowsWhatTheSessionOffers(string? bus, string serverAnswer, int userManagerExit, bool fileOnly, string expected)
    {
        runner.Answers["gdbus"] = new CommandResult(0, serverAnswer);
        runner.Answers["systemctl"] = new CommandResult(userManagerExit, "");
        var book = new FileNotificationService(folder, log, NOW);

        var chosen = NotificationServiceDetector.Detect(book, fileOnly, name => name == NotificationServiceDetector.BUS_VARIABLE ? bus : null,
            runner, "Tank Colouring Book", UNIT_PREFIX, name => name, log);

        // HasServer and Timers depend on answers that may still be on their way when Detect
        // returns.
        Assert.True(chosen.Finish(WAIT));
        // A desktop service that found no server is counted as file, and Timers is tested first
        // because the second pattern could match such a service too.
        var described = chosen switch
        {
            DesktopNotificationService { Timers: true } => "desktop with timers",
            DesktopNotificationService { HasServer: true } => "desktop",
            _ => "file",
        };
        Assert.Equal(expected, described);
        // Without a bus nothing is asked at all.
        if (bus == null || fileOnly)
            Assert.Same(book, chosen);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
