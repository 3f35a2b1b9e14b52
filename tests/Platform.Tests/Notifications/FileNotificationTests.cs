/*
 * Exercises the file-backed reminder store against a real temporary folder, which Dispose deletes.
 * xUnit builds a new instance for each test case, so cases share neither files nor log lines. The
 * current time is passed in as NOW, so no result depends on the clock. What was saved is checked
 * by opening a second service on the same folder and reading its Pending list.
 */
using Platform.Core;
using Platform.Notifications;

namespace Platform.Tests.Notifications;

public sealed class FileNotificationTests : IDisposable
{
    private static readonly DateTime NOW = new(2026, 3, 10, 18, 30, 0, DateTimeKind.Local);
    private readonly string folder = Directory.CreateTempSubdirectory("file-notify-tests-").FullName;
    private readonly List<string> log = [];
    private readonly Log engineLog = new() { ToConsole = false };

    public FileNotificationTests() => engineLog.Written += (level, message) => log.Add($"{level}: {message}");

    private string FilePath => Path.Combine(folder, FileNotificationService.FILE_NAME);

    private static Notification Reminder(string title, DateTime due) => new(1, "c", title, "t", "s", "l", due);

    [Theory]
    [InlineData("{ broken")]
    [InlineData("""{"pending":[{"id":"one"}]}""")]
    [InlineData("""{"other":[]}""")]
    public void ADamagedFileIsMovedAsideAndNothingIsPending(string content)
    {
        File.WriteAllText(FilePath, content);

        // The constructor itself reads the file, so the damage must be dealt with here, before any
        // other call.
        var service = new FileNotificationService(folder, engineLog, NOW);

        Assert.Empty(service.Pending);
        Assert.Equal(content, File.ReadAllText(FilePath + ".bad"));
        Assert.Contains(log, line => line.StartsWith("Error: Pending reminders unreadable"));
        // Moving the bad file aside must leave the service able to save: a second service has to
        // find this reminder.
        service.Schedule(Reminder("after", NOW.AddDays(1)));
        Assert.Single(new FileNotificationService(folder, engineLog, NOW).Pending);
    }

    [Fact]
    public void RemindersUnderOneIdentifierAreAllKeptAndReportedWhenDueEarliestFirst()
    {
        var service = new FileNotificationService(folder, engineLog, NOW);
        service.Schedule(Reminder("week", NOW.AddDays(7)));
        service.Schedule(Reminder("day", NOW.AddDays(1)));
        service.Schedule(Reminder("three", NOW.AddDays(3)));
        var received = new List<string>();
        service.Received += n => received.Add(n.Title);

        // All three reminders carry id 1. Day 4 is past days 1 and 3 but not 7, and "day" must
        // come first although "week" was scheduled before it.
        service.Poll(NOW.AddDays(4));

        Assert.Equal(["day", "three"], received);
        Assert.Equal(["week"], new FileNotificationService(folder, engineLog, NOW).Pending.Select(n => n.Title));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
