using Platform.Core;

namespace Platform.Services.Notifications;

/// <summary>
/// The game's notification service and the clock its due times are read from, one per game.
/// Until the launcher sets one, the file service in the data folder serves.
/// </summary>
public sealed class LocalNotifications
{
    private INotificationService? service;

    public static LocalNotifications Of(Game game) => game.Locals.Get<LocalNotifications>();

    /// <summary>Local time now; tests set a fixed one.</summary>
    public Func<DateTime> Clock { get; set; } = () => DateTime.Now;

    public INotificationService ServiceFor(Game game) =>
        service ??= new FileNotificationService(game.Application.PersistentDataPath, game.Log, Clock());

    public void Use(INotificationService chosen) => service = chosen;
}
