using Engine.Platform;

namespace Engine.Testing.Fakes;

/// <summary>Keeps every analytics event for a test to look at.</summary>
public sealed class MemoryAnalytics : IAnalyticsRecorder
{
    private readonly List<AnalyticsEvent> _events = [];

    public IReadOnlyList<AnalyticsEvent> Events => _events;

    public void Record(in AnalyticsEvent e) => _events.Add(e);

    public void Clear() => _events.Clear();
}
