namespace Game.Core;

/// <summary>A delay from now: hours, minutes and seconds.</summary>
[Serializable]
public sealed class TimeToFire
{
    public int Hours;
    public int Minutes;
    private int seconds;

    public TimeSpan Delay => new(Hours, Minutes, seconds);
}

/// <summary>One local notification: its title, its text and when it fires.</summary>
[Serializable]
public sealed class NotificationData
{
    public string Title = "";
    public string Description = "";
    public TimeToFire NotificationTime = new();
}

/// <summary>
/// Local notifications, scheduled once per installation: the first time the game goes to the background
/// after this component has existed, every entry of <see cref="Entries"/> is scheduled in order, and
/// "NotificationSent" records that it was done. They are shown through the desktop's notification service
/// while the game runs in the background.
/// </summary>
public sealed class NotificationScheduler : GameComponent
{
    public const string NotificationSentKey = "NotificationSent";
    public const string SmallIcon = "icon_0";
    public const string LargeIcon = "icon_1";
    public const string OpenedData = "Opened from Minimized Notification";

    public NotificationData[] Entries { get; set; } = Array.Empty<NotificationData>();

    private World? world;

    protected override void OnCreated()
    {
        world = World.Current;
        world.AppPauseChanged += AppPauseChanged;
    }

    protected override void OnDestroyed()
    {
        if (world is not null) world.AppPauseChanged -= AppPauseChanged;
    }

    /// <summary>Sets up the notifications without cancelling any that are pending.</summary>
    protected override void OnStarted() => Notifications.Start();

    /// <summary>The game went to the background (true) or came back (false); heard while this object is shown.</summary>
    private void AppPauseChanged(bool paused)
    {
        if (IsDestroyed || !Owner.IsShownInTree) return;
        if (!paused || Preferences.GetInt(NotificationSentKey) != 0) return;
        Preferences.SetInt(NotificationSentKey, 1);
        foreach (var entry in Entries)
        {
            var notice = new Notice(entry.Title, entry.Description, SmallIcon, LargeIcon, OpenedData);
            Notifications.Schedule(notice, entry.NotificationTime.Delay);
        }
    }
}
