namespace Engine.Platform;

/// <summary>
/// Where the services' events go (a local database, a test's list). <see cref="Record"/> is called on the
/// game's thread and must return at once: a recorder that writes does so elsewhere.
/// </summary>
public interface IAnalyticsRecorder
{
    void Record(in AnalyticsEvent e);
}

/// <summary>Keeps nothing.</summary>
public sealed class NoAnalytics : IAnalyticsRecorder
{
    public static readonly NoAnalytics Instance = new();

    public void Record(in AnalyticsEvent e) { }
}
