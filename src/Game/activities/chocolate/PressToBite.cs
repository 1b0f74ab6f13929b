namespace Game.Activities.Chocolate;

/// <summary>
/// Press-to-bite: every press on the sweet asks <see cref="BiteMarks.AddBiteMark"/> for a bite mark where the finger
/// went down, and hides the system pointer. It follows no drag and does nothing on release.
/// </summary>
public sealed class PressToBite : GameComponent
{
    // Never assigned: the press is converted at depth 0.
    private Vector3 screenPoint;
    private Vector3 pressPoint;
    private readonly BiteMarks biteMasks;

    public event Action? FingerDown;
    // The drag's other two events, for listeners; a press-to-bite has no move or release to raise them for.
#pragma warning disable CS0067
    public event Action? FingerMoved;
    public event Action? FingerUp;
#pragma warning restore CS0067

    public PressToBite() => biteMasks = new BiteMarks();

    protected override void OnPressed()
    {
        pressPoint = StepActions.PointerInWorld(screenPoint.Z);
        biteMasks.AddBiteMark(pressPoint.X, pressPoint.Y);
        Cursor.Visible = false;
        FingerDown?.Invoke();
    }
}
