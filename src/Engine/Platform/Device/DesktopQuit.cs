namespace Engine.Platform;

/// <summary>Raises a flag that the desktop window loop checks each frame.</summary>
public sealed class DesktopQuit : IQuit
{
    private volatile bool _requested;

    /// <inheritdoc/>
    public bool QuitRequested => _requested;

    /// <inheritdoc/>
    public void Quit() => _requested = true;
}
