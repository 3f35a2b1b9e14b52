using System.Collections;
using Platform.Core;
using Platform.Notifications;
using Platform.Services;
using TankColoring.Localization;
using TankColoring.Shared;

namespace Brenlow;

/// <summary>
/// Schedules three reminders whenever the game goes to the background (minimised or quitting)
/// and cancels them when it comes back (restored, or started again); hands on the notifications
/// that came due in batches, one per frame.
/// </summary>
public sealed class LocalNotificationManager : Component
{
    private static readonly string[] TITLE_KEYS = ["PUSH_TEXT2", "PUSH_TEXT3", "PUSH_TEXT4"];
    private static readonly int[] DELAY_DAYS = [1, 3, 7];
    private const string MESSAGE_KEY = "SHARE_TITLE";
    private const int REMINDER_ID = 1;

    /// <summary>Received records not yet handed on.</summary>
    public readonly List<LocalNotificationData> receivedNotifications = [];
    private Routine? waitRoutine;

    /// <summary>Raised with each batch of received notifications, in arrival order.</summary>
    public static event Action<LocalNotificationData[]>? onAllNotificationReceived
    {
        add => TankGame.Current.AllNotificationReceived += value;
        remove => TankGame.Current.AllNotificationReceived -= value;
    }

    /// <summary>Readies the service.</summary>
    protected override void Awake() => LocalNotificationHandler.Instance.Init();

    /// <summary>Listens for reports and for the moves to and from the background.</summary>
    protected override void OnEnable()
    {
        LocalNotificationHandler.onNotificationReceived += OnNotificationReceived;
        Game.Application.WentToBackground += OnWentToBackground;
    }

    protected override void OnDisable()
    {
        LocalNotificationHandler.onNotificationReceived -= OnNotificationReceived;
        Game.Application.WentToBackground -= OnWentToBackground;
    }

    /// <summary>A start is a return too: whatever the last run left pending is cancelled.</summary>
    protected override void Start() => LocalNotificationHandler.Instance.ClearLocalNotifications();

    private void OnWentToBackground(bool background)
    {
        LocalNotificationHandler.Instance.ClearLocalNotifications();
        if (background)
            SetupNotification();
    }

    /// <summary>Schedules the reminders due one, three and seven days from now, all under one identifier.</summary>
    public void SetupNotification()
    {
        var now = LocalNotifications.Of(Game).Clock();
        var texts = LocalizationManager.Instance;
        foreach (var days in DELAY_DAYS)
        {
            var title = texts.GetText(TITLE_KEYS[Game.Application.RandomRange(0, TITLE_KEYS.Length)]);
            var fireTime = now.AddDays(days);
            LocalNotificationHandler.Instance.ScheduleLocalNotification(new LocalNotificationData(REMINDER_ID, title, texts.GetText(MESSAGE_KEY), fireTime));
        }
    }

    private void OnNotificationReceived(LocalNotificationData notification)
    {
        receivedNotifications.Add(new LocalNotificationData(notification.Id, notification.Title, notification.Message, notification.FireTime));
        // A batch stopped on the way (the manager switched off) has handed nothing on: the next one takes its records too.
        if (waitRoutine is not { IsRunning: true })
            waitRoutine = StartRoutine(WaitReceivedNotifications());
    }

    /// <summary>Waits a frame so that every report of this frame is in one batch, then hands the batch on.</summary>
    public IEnumerator WaitReceivedNotifications()
    {
        yield return null;
        Debug.Log($"LocalNotificationManager onAllNotificationReceived: {receivedNotifications.Count}");
        TankGame.Of(Game).AllNotificationReceived?.Invoke([.. receivedNotifications]);
        receivedNotifications.Clear();
        waitRoutine = null;
    }
}
