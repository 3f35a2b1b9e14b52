using Platform.Core;
using Platform.Services.Notifications;

namespace TankColoring.Notifications;

/// <summary>Picks the reminder service for a windowed run: the desktop's when the session has one, the file otherwise.</summary>
public static class ReminderService
{
    /// <summary>Set to "file" to keep reminders in the data folder whatever the desktop offers (automation).</summary>
    public const string VARIABLE = "TANK_NOTIFICATIONS";

    /// <summary>The icon the install script puts in the user's icon theme; both notification icons use it.</summary>
    public const string ICON_NAME = "tank-colouring-book";

    public static void Choose(Game game, string appName, ICommandRunner runner)
    {
        var notifications = LocalNotifications.Of(game);
        var book = new FileNotificationService(game.Application.PersistentDataPath, game.Log, notifications.Clock());
        var fileOnly = Environment.GetEnvironmentVariable(VARIABLE) == "file";
        notifications.Use(NotificationServiceDetector.Detect(book, fileOnly, Environment.GetEnvironmentVariable, runner, appName, _ => ICON_NAME, game.Log));
    }
}
