namespace Platform.Services.Notifications;

/// <summary>Chooses the notification service the session offers: the desktop's over a session bus, or the file.</summary>
public static class NotificationServiceDetector
{
    public const string BUS_VARIABLE = "DBUS_SESSION_BUS_ADDRESS";

    /// <summary>
    /// The desktop's service when a session bus has a notification server on it (with timers when
    /// a user service manager answers); the file service otherwise, or when <paramref name="fileOnly"/>.
    /// </summary>
    public static INotificationService Detect(FileNotificationService book, bool fileOnly, Func<string, string?> environment,
        ICommandRunner runner, string appName, Func<string, string> icon, Log log)
    {
        if (fileOnly || string.IsNullOrEmpty(environment(BUS_VARIABLE)) || !HasNotificationServer(runner))
        {
            log.Info($"Reminders: kept in {book.FilePath}");
            return book;
        }
        var timers = runner.Run("systemctl", ["--user", "show-environment"]).Succeeded;
        log.Info(timers ? "Reminders: desktop notifications and per-user timers" : "Reminders: desktop notifications while the game runs");
        return new DesktopNotificationService(book, runner, timers, appName, icon, log);
    }

    private static bool HasNotificationServer(ICommandRunner runner) =>
        runner.Run("gdbus", ["call", "--session", "--dest", "org.freedesktop.DBus", "--object-path", "/org/freedesktop/DBus",
            "--method", "org.freedesktop.DBus.NameHasOwner", "org.freedesktop.Notifications"]).Output.Contains("true", StringComparison.Ordinal);
}
