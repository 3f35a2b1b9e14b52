using Platform.Core;
using Platform.Notifications;
using TankColoring.Shared;

namespace Brenlow;

/// <summary>
/// The one piece that talks to the notification service: one channel, reminders scheduled and
/// cancelled, and each reported coming due raised as <see cref="onNotificationReceived"/>.
/// Survives scene changes; polls the service once a frame, so reports arrive on the main thread.
/// </summary>
public sealed class LocalNotificationHandler : SingletonComponent<LocalNotificationHandler>
{
    public const string CHANNEL_ID = "default_channel_id";
    public const string SMALL_ICON = "small_icon";
    public const string LARGE_ICON = "large_icon";
    private const int IMPORTANCE_HIGH = 4;

    private INotificationService? service;

    /// <summary>Raised for each notification the service reports as come due.</summary>
    public static event Action<LocalNotificationData>? onNotificationReceived
    {
        add => TankGame.Current.NotificationReceived += value;
        remove => TankGame.Current.NotificationReceived -= value;
    }

    private INotificationService Service => service ??= LocalNotifications.Of(Game).ServiceFor(Game);

    /// <summary>Registers itself as the one and survives scene loads.</summary>
    protected override void Awake()
    {
        base.Awake();
        Game.MakePersistent(GameObject);
    }

    /// <summary>Registers the channel and listens for notifications coming due.</summary>
    public void Init()
    {
        Service.RegisterChannel(new NotificationChannel(CHANNEL_ID, "Default Channel", "Generic notifications", IMPORTANCE_HIGH));
        Service.Received -= OnReceived;
        Service.Received += OnReceived;
    }

    /// <summary>Cancels every notification of the game, scheduled or shown.</summary>
    public void ClearLocalNotifications() => Service.CancelAll();

    public void ScheduleLocalNotification(LocalNotificationData notificationData) =>
        Service.Schedule(new Notification(notificationData.Id, CHANNEL_ID, notificationData.Title, notificationData.Message,
            SMALL_ICON, LARGE_ICON, notificationData.FireTime));

    /// <summary>Lets the service report what came due.</summary>
    protected override void Update() => Service.Poll(LocalNotifications.Of(Game).Clock());

    /// <summary>Stops listening, so a service that outlives this object keeps no handle on it.</summary>
    protected override void OnDestroy()
    {
        service?.Received -= OnReceived;
        base.OnDestroy();
    }

    private void OnReceived(Notification notification)
    {
        var data = new LocalNotificationData(notification.Id, notification.Title, notification.Text, notification.FireTime);
        Debug.Log($"NotificationReceived {data}");
        using (Game.Enter())
            TankGame.Of(Game).NotificationReceived?.Invoke(data);
    }
}
