using Engine.Platform;

namespace Engine.Testing.Fakes;

/// <summary>Reachability that a test sets; a local area network by default.</summary>
public sealed class FakeReachability : IReachability
{
    /// <inheritdoc cref="IReachability.Reachability"/>
    public Reachability Reachability { get; set; } = Reachability.Local;
}
