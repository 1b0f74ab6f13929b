namespace Engine.Platform;

/// <summary>An analytics service as game code talks to it: design, progression and named events.</summary>
public interface IAnalyticsSink
{
    /// <summary>The service's name, kept with every event it sends.</summary>
    string Name { get; }

    void Design(string eventName, double value);

    void Progression(ProgressionStatus status, string progression);

    void Named(string eventName, EventParameters parameters = default);
}

/// <summary>
/// A named service that hands its events to the current services' <see cref="IAnalyticsRecorder"/>.
/// <paramref name="recordingAs"/> says, per event, the installation it is recorded for, or null when
/// nothing may be recorded (no consent yet, or switched off): such events are dropped here.
/// </summary>
public sealed class AnalyticsSink(string name, Func<string?> recordingAs) : IAnalyticsSink
{
    public string Name { get; } = name;

    public void Design(string eventName, double value) => Record(AnalyticsKind.Design, eventName, value, default);

    /// <summary>Recorded as "Status:progression" (for example "Complete:2").</summary>
    public void Progression(ProgressionStatus status, string progression) =>
        Record(AnalyticsKind.Progression, StatusName(status) + ":" + progression, null, default);

    public void Named(string eventName, EventParameters parameters = default) =>
        Record(AnalyticsKind.Named, eventName, null, parameters);

    private void Record(AnalyticsKind kind, string eventName, double? value, EventParameters parameters)
    {
        if (recordingAs() is not { } installation) return;
        var services = Services.Current;
        services.Analytics.Record(new AnalyticsEvent(services.Clock.UtcNow, Name, kind, eventName ?? "", value, parameters, installation));
    }

    private static string StatusName(ProgressionStatus status) => status switch
    {
        ProgressionStatus.Start => "Start",
        ProgressionStatus.Complete => "Complete",
        _ => "Fail",
    };
}
