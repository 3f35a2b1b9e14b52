namespace Platform.Notifications;

/// <summary>
/// The desktop's notification service as the game sees it. Every call comes from the main thread
/// and returns without waiting for the desktop; <see cref="Received"/> is raised there too, from
/// <see cref="Poll"/>.
/// </summary>
public interface INotificationService
{
    /// <summary>Raised for each notification that came due, while the game ran or since its last run.</summary>
    event Action<Notification>? Received;

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Keeps the notification until it is due; several under one identifier are all kept.</summary>
    void Schedule(Notification notification);

    /// <summary>Cancels every pending notification of the game, and withdraws those still shown where the desktop allows.</summary>
    void CancelAll();

    /// <summary>Reports what has come due by <paramref name="now"/>; called once a frame.</summary>
    void Poll(DateTime now);

    /// <summary>
    /// Waits up to <paramref name="timeout"/> for the desktop to have been told everything asked of
    /// it so far; true when it has. For the end of a run, so that its reminders are not lost.
    /// </summary>
    bool Finish(TimeSpan timeout);

    /// <summary>What is still to come, in the order scheduled.</summary>
    IReadOnlyList<Notification> Pending { get; }
}
