using System.Globalization;
using Platform.Core;
using Platform.Notifications;

namespace Brenlow;

/// <summary>One reminder: the identifier the service keeps it under, its two lines of text and when it is due (local time).</summary>
public sealed record LocalNotificationData
{
    public LocalNotificationData(int id, string title, string message, DateTime fireTime)
    {
        Id = id;
        Title = title;
        Message = message;
        FireTime = fireTime;
    }

    /// <summary>Due <paramref name="seconds"/> from now, by the running game's clock.</summary>
    public LocalNotificationData(int id, string title, string message, double seconds)
        : this(id, title, message, Now().AddSeconds(seconds))
    {
    }

    public int Id { get; }
    public string Title { get; }
    public string Message { get; }
    public DateTime FireTime { get; }

    public override string ToString() =>
        $"NotificationData Id: {Id} Title: {Title} Message: {Message} FireTime: {FireTime.ToString("HH:mm:ss dd-MM-yyyy", CultureInfo.InvariantCulture)}";

    private static DateTime Now() => Game.TryGetCurrent() is { } game ? LocalNotifications.Of(game).Clock() : DateTime.Now;
}
