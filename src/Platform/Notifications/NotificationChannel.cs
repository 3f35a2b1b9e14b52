namespace Platform.Notifications;

/// <summary>A named stream of notifications; <paramref name="Importance"/> 4 is high, 3 the default, lower is quieter.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);
