namespace Engine.Platform;

/// <summary>Local notifications, as game code calls them: forwards to the <see cref="NotificationCenter"/> of <see cref="Services.Current"/>.</summary>
public static class Notifications
{
    /// <summary>Reads the stored schedule without cancelling what is pending.</summary>
    public static void Start() => Services.Current.Notifications.Start();

    /// <summary>Shows <paramref name="notice"/> <paramref name="delay"/> from now.</summary>
    public static void Schedule(Notice notice, TimeSpan delay) => Services.Current.Notifications.Schedule(notice, delay);

    /// <summary>The notices still to show, soonest first.</summary>
    public static IReadOnlyList<NotificationCenter.Scheduled> Pending => Services.Current.Notifications.Pending;
}
