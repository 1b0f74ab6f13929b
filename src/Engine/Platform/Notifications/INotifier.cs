namespace Engine.Platform;

/// <summary>
/// One notice for the desktop's notification service: its title, its text, the names of its small and
/// large icons, and a word for the game when the player opens it.
/// </summary>
public sealed record Notice(string Title, string Text, string SmallIcon = "", string LargeIcon = "", string Data = "");

/// <summary>Shows notices through the system's notification service.</summary>
public interface INotifier
{
    /// <summary>
    /// Shows <paramref name="notice"/> now. The task fails (with the reason as its message) when no
    /// notification service is reachable or it refused the notice. May complete on another thread.
    /// </summary>
    Task Show(Notice notice, CancellationToken token = default);
}

/// <summary>No notification service: every notice fails with the same reason (headless runs, other systems).</summary>
public sealed class NoNotifier(string reason = "this system has no notification service") : INotifier
{
    public Task Show(Notice notice, CancellationToken token = default) =>
        Task.FromException(new InvalidOperationException(reason));
}
