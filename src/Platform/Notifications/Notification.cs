namespace Platform.Notifications;

/// <summary>One notification as handed to a service: who keeps it (<paramref name="Id"/>), what it says, and when it is due (local time).</summary>
public sealed record Notification(int Id, string ChannelId, string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTime);
