namespace Engine;

/// <summary>
/// A background scene load. <see cref="progress"/> rises from 0 to 0.9 while the scene is prepared
/// and stays there while <see cref="allowSceneActivation"/> is false; once allowed, the scene replaces
/// the current one at the end of that frame and progress becomes 1.
/// </summary>
public sealed class AsyncOperation
{
    internal readonly SceneDefinition? target;

    internal AsyncOperation(SceneDefinition? target) => this.target = target;

    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Raised when the operation completes.</summary>
    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
