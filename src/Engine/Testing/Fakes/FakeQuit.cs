using Engine.Platform;

namespace Engine.Testing.Fakes;

/// <summary>Records quit requests.</summary>
public sealed class FakeQuit : IQuit
{
    /// <inheritdoc/>
    public bool QuitRequested => QuitCount > 0;

    /// <summary>How many times <see cref="Quit"/> was called.</summary>
    public int QuitCount { get; private set; }

    /// <inheritdoc/>
    public void Quit() => QuitCount++;
}
