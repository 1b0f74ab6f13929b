using Engine.Platform;

namespace Engine.Testing.Fakes;

/// <summary>A notification service that keeps every notice shown, with the wall-clock time it was shown at.</summary>
public sealed class FakeNotifier : INotifier
{
    private readonly List<(Notice notice, DateTime atUtc)> _shown = new();

    /// <summary>False makes every notice fail as if no service answered.</summary>
    public bool Reachable { get; set; } = true;

    /// <summary>The clock the times are read from (the test services' clock, usually).</summary>
    public IClock? Clock { get; set; }

    /// <summary>The notices shown so far, in order.</summary>
    public IReadOnlyList<(Notice notice, DateTime atUtc)> Shown => _shown;

    public Task Show(Notice notice, CancellationToken token = default)
    {
        if (!Reachable) return Task.FromException(new InvalidOperationException("no service answered on the test bus"));
        _shown.Add((notice, Clock?.UtcNow ?? DateTime.UtcNow));
        return Task.CompletedTask;
    }
}
