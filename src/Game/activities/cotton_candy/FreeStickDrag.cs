namespace Game.Activities.CottonCandy;

/// <summary>
/// A stick that simply follows the finger at the offset taken at the press and stays where it is let go;
/// the stick itself ("cotton_Stick") tips towards the machine while held. The system pointer hides while held.
/// </summary>
public sealed class FreeStickDrag : GameComponent, ICarriable
{
    private Vector3 screenPoint;
    private Vector3 offset;

    public event Action? FingerDown;
    public event Action? FingerMoved;
    public event Action? FingerUp;

    protected override void OnPressed()
    {
        offset = Transform.Position - TouchInWorld();
        Cursor.Visible = false;
        FingerDown?.Invoke();
        if (Name == CottonCandyChain.Stick) StepActions.RotateLocalZ(Owner, 108f, 0.6f);
    }

    protected override void OnDragged()
    {
        Transform.Position = TouchInWorld() + offset;
        FingerMoved?.Invoke();
    }

    protected override void OnReleased()
    {
        Cursor.Visible = true;
        FingerUp?.Invoke();
        if (Name == CottonCandyChain.Stick) StepActions.RotateLocalZ(Owner, 0f, 0.1f);
    }

    public bool InHand => true;

    private Vector3 TouchInWorld() => StepActions.PointerInWorld(screenPoint.Z);
}
