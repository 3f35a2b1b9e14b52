using Brenlow;
using Platform.Core;
using Platform.Notifications;
using TankColoring.Tests.App;

namespace TankColoring.Tests.Notifications;

/// <summary>A headless game over the real texts with the reminder manager on a clock the test moves.</summary>
public sealed class ReminderWorld : IDisposable
{
    /// <summary><paramref name="lastRun"/> gets the data folder before the manager is made, to leave files there.</summary>
    public ReminderWorld(DateTime now, Action<string>? lastRun = null)
    {
        Now = now;
        App = new AppWorld(packagePath: AppWorld.RealPackagePath);
        lastRun?.Invoke(App.Folder);
        LocalNotifications.Of(Game).Clock = () => Now;
        Game.Build(() => Manager = new GameObject("LocalNotificationManager").AddComponent<LocalNotificationManager>());
        LocalNotificationManager.onAllNotificationReceived += batch => Batches.Add(batch);
        Step();
    }

    public DateTime Now { get; set; }
    public AppWorld App { get; }
    public Game Game => App.Game;
    public LocalNotificationManager Manager { get; private set; } = null!;
    public List<LocalNotificationData[]> Batches { get; } = [];

    public IReadOnlyList<Notification> Pending => LocalNotifications.Of(Game).ServiceFor(Game).Pending;

    public string PendingFile => Path.Combine(App.Folder, FileNotificationService.FILE_NAME);

    public void Step(int frames = 1) => App.Host.Run(frames);

    public void Leave() => App.Host.SendToBackground(true);

    public void Return() => App.Host.SendToBackground(false);

    public void Dispose() => App.Dispose();
}
