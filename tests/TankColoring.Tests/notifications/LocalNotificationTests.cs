/*
 * Checks the reminders the game schedules when the player leaves, clears on return and reports
 * once they fall due. ReminderWorld runs the game with a clock the tests set through Now, so days
 * pass by assignment. Pending holds what is still scheduled, and Batches what the manager has
 * handed on. A due reminder takes two frames: the first collects it in receivedNotifications, the
 * second passes the collected ones on as one batch and empties the list.
 */
using Brenlow;
using Platform.Core;
using Platform.Notifications;

namespace TankColoring.Tests.Notifications;

public sealed class LocalNotificationTests
{
    /// <summary>
    /// A fixed local time, so the expected due times do not depend on the day the tests run.
    /// </summary>
    private static readonly DateTime EVENING = new(2026, 3, 10, 18, 30, 0, DateTimeKind.Local);
    private static readonly string[] TITLES = ["Time to colour!", "The tanks miss you!", "Let's paint a tank!"];
    private const string MESSAGE = "Your tanks are waiting for bright colours. Come back and finish your picture!";

    [Fact]
    public void LeavingAtHalfPastSixSchedulesThreeRemindersOneThreeAndSevenDaysLaterAllUnderIdentifierOne()
    {
        using var world = new ReminderWorld(EVENING);

        world.Leave();

        // The time of day is kept: leaving on 10 March at 18:30 gives 11, 13 and 17 March, each at
        // 18:30.
        Assert.Equal([EVENING.AddDays(1), EVENING.AddDays(3), EVENING.AddDays(7)], world.Pending.Select(n => n.FireTime));
        Assert.All(world.Pending, n =>
        {
            Assert.Equal(1, n.Id);
            // Any of the three titles will do, as the test does not rely on which one is picked.
            Assert.Contains(n.Title, TITLES);
            Assert.Equal(MESSAGE, n.Text);
            Assert.Equal(LocalNotificationHandler.CHANNEL_ID, n.ChannelId);
            Assert.Equal(("small_icon", "large_icon"), (n.SmallIcon, n.LargeIcon));
        });
        // All three are kept on disk, not just the last under the shared identifier.
        var reread = new FileNotificationService(world.App.Folder, new Log(), EVENING);
        Assert.Equal(world.Pending, reread.Pending);
    }

    [Fact]
    public void LeavingReturningAndLeavingAgainLeavesOnlyTheSecondSet()
    {
        using var world = new ReminderWorld(EVENING);

        world.Leave();
        world.Now = EVENING.AddHours(2);
        world.Return();
        Assert.Empty(world.Pending);

        world.Now = EVENING.AddHours(5);
        world.Leave();
        // Counted from the second leaving at 23:30. Anything left from the first set would show up
        // as a time at 18:30.
        Assert.Equal([world.Now.AddDays(1), world.Now.AddDays(3), world.Now.AddDays(7)], world.Pending.Select(n => n.FireTime));
    }

    [Fact]
    public void TheNextStartIsAReturnYetWhatCameDueMeanwhileIsStillReported()
    {
        // Plays the part of an earlier session: it fills the folder before the game starts, with
        // one reminder due a day later and one after seven days.
        var lastRun = (Action<string>)(folder =>
        {
            var book = new FileNotificationService(folder, new Log(), EVENING);
            book.Schedule(new Notification(1, "default_channel_id", "Due", "while closed", "small_icon", "large_icon", EVENING.AddDays(1)));
            book.Schedule(new Notification(1, "default_channel_id", "Later", "still to come", "small_icon", "large_icon", EVENING.AddDays(7)));
        });
        // Starting two days later puts the first reminder in the past and leaves the second five
        // days ahead.
        using var world = new ReminderWorld(EVENING.AddDays(2), lastRun);

        world.Step();

        // Starting the game counts as a return, so even the reminder still to come is cleared.
        Assert.Empty(world.Pending);
        var batch = Assert.Single(world.Batches);
        Assert.Equal("Due", Assert.Single(batch).Title);
    }

    [Fact]
    public void ReportsOfOneFrameArriveAsOneBatchInOrderAndALaterReportStartsANewOne()
    {
        using var world = new ReminderWorld(EVENING);
        var handler = world.Game.FindObjectsOfType<LocalNotificationHandler>().Single();
        handler.ScheduleLocalNotification(new LocalNotificationData(1, "first", "a", EVENING.AddMinutes(1)));
        handler.ScheduleLocalNotification(new LocalNotificationData(1, "second", "b", EVENING.AddMinutes(2)));
        handler.ScheduleLocalNotification(new LocalNotificationData(1, "third", "c", EVENING.AddMinutes(10)));

        // At five minutes the reminders for minutes one and two are due, and the one for minute
        // ten is not.
        world.Now = EVENING.AddMinutes(5);
        world.Step();
        // After one frame both are collected but not yet handed on.
        Assert.Empty(world.Batches);
        Assert.Equal(2, world.Manager.receivedNotifications.Count);
        world.Step();
        Assert.Equal(["first", "second"], Assert.Single(world.Batches).Select(n => n.Title));
        Assert.Empty(world.Manager.receivedNotifications);

        world.Now = EVENING.AddMinutes(15);
        // One frame to collect the third and one to hand it on.
        world.Step(2);
        Assert.Equal(2, world.Batches.Count);
        Assert.Equal("third", Assert.Single(world.Batches[1]).Title);
        Assert.Contains(world.App.Log, line => line.Contains("LocalNotificationManager onAllNotificationReceived: 2"));
        Assert.Contains(world.App.Log, line => line.Contains("NotificationReceived NotificationData Id: 1 Title: third"));
    }

    [Fact]
    public void ABatchStoppedOnTheWayIsHandedOnWithTheNextReport()
    {
        using var world = new ReminderWorld(EVENING);
        var handler = world.Game.FindObjectsOfType<LocalNotificationHandler>().Single();
        handler.ScheduleLocalNotification(new LocalNotificationData(1, "first", "a", EVENING.AddMinutes(1)));
        handler.ScheduleLocalNotification(new LocalNotificationData(1, "second", "b", EVENING.AddMinutes(10)));
        world.Now = EVENING.AddMinutes(5);
        world.Step();
        // Switching the manager off between collecting and handing on stops the batch halfway.
        // What it had collected must survive this.
        world.Manager.GameObject.SetActive(false);
        world.Manager.GameObject.SetActive(true);

        world.Now = EVENING.AddMinutes(15);
        world.Step(2);
        // A single batch with both proves that the first was neither lost nor handed on by itself.
        Assert.Equal(["first", "second"], Assert.Single(world.Batches).Select(n => n.Title));
    }

    [Fact]
    public void ARecordWritesItsDueTimeAsHoursMinutesSecondsThenDayMonthYear()
    {
        var record = new LocalNotificationData(1, "Hi", "There", new DateTime(2024, 3, 3, 7, 5, 9));

        // Single digits are padded to two, so 7:5:9 becomes 07:05:09.
        Assert.Equal("NotificationData Id: 1 Title: Hi Message: There FireTime: 07:05:09 03-03-2024", record.ToString());
    }

    [Fact]
    public void ADamagedPendingFileIsMovedAsideAndTheGameStartsWithNone()
    {
        // The callback writes broken JSON into the folder before the game starts and reads it.
        using var world = new ReminderWorld(EVENING, folder => File.WriteAllText(Path.Combine(folder, FileNotificationService.FILE_NAME), "{ not json"));

        Assert.Empty(world.Pending);
        Assert.True(File.Exists(world.PendingFile + ".bad"));
        Assert.Contains(world.App.Log, line => line.StartsWith("Error: Pending reminders unreadable"));
        // Leaving again shows that scheduling still works after the file was moved aside.
        world.Leave();
        Assert.Equal(3, world.Pending.Count);
    }
}
