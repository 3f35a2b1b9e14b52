/*
 * Runs a shell script that exercises the game on a virtual desktop, then checks the two records
 * left in the data folder. The first, calls.txt, shows which timer commands were issued and in
 * what order; the second, server.txt, shows what the notification server received.
 */
using System.Text.RegularExpressions;

namespace EndToEnd;

public sealed class DesktopReminderTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("e2e-reminders-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [SkippableFact]
    public void OnADesktopTheThreeRemindersBecomeUserTimersThatReachTheNotificationServer()
    {
        Skip.IfNot(GameProcess.HasVirtualDisplay && GameProcess.HasTools("dbus-run-session", "dunst", "gdbus"),
            "needs xvfb-run, dbus-run-session, dunst and gdbus");
        var script = Path.Combine(AppContext.BaseDirectory, "desktop-reminders.sh");

        var (_, output) = GameProcess.RunScript(script, TimeSpan.FromMinutes(1), GameProcess.GameDll, dataDir);

        Assert.Contains("EXIT_CODE=0", output);
        var calls = File.ReadAllLines(Path.Combine(dataDir, "calls.txt"));
        // Asked whether a user service manager is there, cancelled at start (a return), cancelled again and scheduled three on closing.
        Assert.Equal("systemctl <--user> <show-environment>", calls[0]);
        // The range takes the second and third calls; Distinct reduces them to one entry only if
        // both are the same stop command.
        Assert.Equal(["systemctl <--user> <stop> <tank-colouring-reminder-*.timer>"], calls[1..3].Distinct());
        var timers = calls[3..];
        Assert.Equal(3, timers.Length);
        // A timer without a calendar time gives an empty group, on which DateTime.Parse throws.
        var days = timers.Select(t => DateTime.Parse(Regex.Match(t, "<--on-calendar=([^>]+)>").Groups[1].Value)).ToList();
        // Days count from the first timer, so gaps of 0, 2 and 6 days read as 1, 3 and 7. Rounding
        // absorbs small differences in the time of day.
        Assert.Equal([1, 3, 7], days.Select(d => (int)Math.Round((d - days[0]).TotalDays) + 1));
        Assert.All(timers, t => Assert.Contains("<gdbus> <call> <--session> <--dest> <org.freedesktop.Notifications>", t));

        var shown = File.ReadAllText(Path.Combine(dataDir, "server.txt"));
        Assert.Equal(3, Regex.Matches(shown, "appname: 'Tank Colouring Book'").Count);
        Assert.Equal(3, Regex.Matches(shown, "body: 'Your tanks are waiting for bright colours. Come back and finish your picture!'").Count);
        Assert.Contains($"icon: '{Path.Combine(dataDir, "notification-icon.png")}'", shown);
    }
}
