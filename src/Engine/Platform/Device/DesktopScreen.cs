namespace Engine.Platform;

/// <summary>Records the keep-awake wish; the window layer reads it and acts on it.</summary>
public sealed class DesktopScreen : IScreen
{
    /// <inheritdoc/>
    public bool KeepAwake { get; set; }
}
