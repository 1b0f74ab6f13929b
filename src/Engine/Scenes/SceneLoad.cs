namespace Engine;

/// <summary>
/// A background scene load. <see cref="Progress"/> rises from 0 to 0.9 while the scene is prepared
/// and stays there while <see cref="MayActivate"/> is false; once allowed, the scene replaces
/// the current one at the end of that frame and progress becomes 1.
/// </summary>
public sealed class SceneLoad
{
    internal readonly SceneDefinition? target;

    internal SceneLoad(SceneDefinition? target) => this.target = target;

    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool MayActivate { get; set; } = true;

    /// <summary>Raised when the operation completes.</summary>
    public event Action<SceneLoad>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
