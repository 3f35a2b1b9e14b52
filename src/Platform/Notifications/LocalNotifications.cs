using Platform.Core;
using Platform.Services;

namespace Platform.Notifications;

/// <summary>
/// The game's notification service and the clock its due times are read from, one per game.
/// Until the launcher sets one, the file service in the data folder serves. When the game ends,
/// the desktop is given a short while to take what it was asked, such as the reminders of quitting.
/// </summary>
public sealed class LocalNotifications : IDisposable
{
    /// <summary>How long the end of a run waits for the desktop; the reminders stay in the data folder either way.</summary>
    public static readonly TimeSpan EXIT_WAIT = TimeSpan.FromSeconds(1.5);

    private INotificationService? service;

    public static LocalNotifications Of(Game game) => game.Locals.Get<LocalNotifications>();

    /// <summary>Local time now; tests set a fixed one.</summary>
    public Func<DateTime> Clock { get; set; } = () => DateTime.Now;

    public INotificationService ServiceFor(Game game) =>
        service ??= new FileNotificationService(game.Application.PersistentDataPath, game.Log, Clock());

    public void Use(INotificationService chosen) => service = chosen;

    public void Dispose() => service?.Finish(EXIT_WAIT);
}
