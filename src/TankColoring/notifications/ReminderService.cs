using Platform.Core;
using Platform.Notifications;
using Platform.Services;
using Platform.Storage;

namespace TankColoring.Notifications;

/// <summary>Picks the reminder service for a windowed run: the desktop's when the session has one, the file otherwise.</summary>
public static class ReminderService
{
    /// <summary>Set to "file" to keep reminders in the data folder whatever the desktop offers (automation).</summary>
    public const string VARIABLE = "TANK_NOTIFICATIONS";

    /// <summary>The icon the install script puts in the user's icon theme; used when no icon file can be written.</summary>
    public const string ICON_NAME = "tank-colouring-book";

    private const string ICON_RESOURCE = "Sprites/AppIcon";
    private const string ICON_FILE = "notification-icon.png";

    public static void Choose(Game game, string appName, string unitPrefix, ICommandRunner runner)
    {
        var notifications = LocalNotifications.Of(game);
        var book = new FileNotificationService(game.Application.PersistentDataPath, game.Log, notifications.Clock());
        var fileOnly = Environment.GetEnvironmentVariable(VARIABLE) == "file";
        var service = NotificationServiceDetector.Detect(book, fileOnly, Environment.GetEnvironmentVariable, runner, appName, unitPrefix,
            IconFor(game), game.Log);
        notifications.Use(service);
    }

    // The desktop wants a file or a theme name; both icons of a reminder are the application's icon,
    // written out once a run, when the first reminder needs it.
    private static Func<string, string> IconFor(Game game)
    {
        var path = Path.Combine(game.Application.PersistentDataPath, ICON_FILE);
        string? icon = null;
        return _ => icon ??= WriteIcon(game, path) ? path : ICON_NAME;
    }

    private static bool WriteIcon(Game game, string path)
    {
        if (game.Resources.LoadBytes(ICON_RESOURCE) is not { } png)
            return false;
        try
        {
            AtomicFile.Write(path, png);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            game.Log.Warning($"Notification icon not written to {path}: {e.Message}");
            return false;
        }
    }
}
