using Platform.Core;

namespace Platform.Notifications;

/// <summary>Chooses the notification service the session offers: the desktop's over a session bus, or the file.</summary>
public static class NotificationServiceDetector
{
    public const string BUS_VARIABLE = "DBUS_SESSION_BUS_ADDRESS";

    /// <summary>
    /// The desktop's service when a session bus is there, which then asks the bus for a server and
    /// a user service manager off the frame; the file service otherwise, or when <paramref name="fileOnly"/>.
    /// </summary>
    public static INotificationService Detect(FileNotificationService book, bool fileOnly, Func<string, string?> environment,
        ICommandRunner runner, string appName, string unitPrefix, Func<string, string> icon, Log log)
    {
        if (!fileOnly && !string.IsNullOrEmpty(environment(BUS_VARIABLE)))
            return new DesktopNotificationService(book, runner, appName, unitPrefix, icon, log);
        log.Info($"Reminders: kept in {book.FilePath}");
        return book;
    }
}
