namespace Game;

/// <summary>
/// Press-to-bite: every press on the sweet asks <see cref="FinalScene.AddMask"/> for a bite mark where the finger
/// went down, and hides the system pointer. It follows no drag and does nothing on release.
/// </summary>
public sealed class EatScript : GameComponent
{
    // Never assigned: the press is converted at depth 0.
    private Vector3 screenPoint;
    private Vector3 offset;
    private readonly FinalScene fsScript;

    public event Action? ActionDownEvent;
    // The drag's other two events, for listeners; a press-to-bite has no move or release to raise them for.
#pragma warning disable CS0067
    public event Action? ActionMoveEvent;
    public event Action? ActionUpEvent;
#pragma warning restore CS0067

    public EatScript() => fsScript = new FinalScene();

    protected override void OnPressed()
    {
        offset = StepActions.PointerInWorld(screenPoint.Z);
        fsScript.AddMask(offset.X, offset.Y);
        Cursor.Visible = false;
        ActionDownEvent?.Invoke();
    }
}
