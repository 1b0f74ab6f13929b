namespace Game;

/// <summary>
/// A stick that simply follows the finger at the offset taken at the press and stays where it is let go;
/// the stick itself ("cotton_Stick") tips towards the machine while held. The system pointer hides while held.
/// </summary>
public sealed class Drag_Stick : GameComponent
{
    private Vector3 screenPoint;
    private Vector3 offset;

    public event Action? ActionDownEvent;
    public event Action? ActionMoveEvent;
    public event Action? ActionUpEvent;

    protected override void OnPressed()
    {
        offset = Transform.Position - TouchInWorld();
        Cursor.Visible = false;
        ActionDownEvent?.Invoke();
        if (Name == CottonCandy.Stick) StepActions.RotateLocalZ(Owner, 108f, 0.6f);
    }

    protected override void OnDragged()
    {
        Transform.Position = TouchInWorld() + offset;
        ActionMoveEvent?.Invoke();
    }

    protected override void OnReleased()
    {
        Cursor.Visible = true;
        ActionUpEvent?.Invoke();
        if (Name == CottonCandy.Stick) StepActions.RotateLocalZ(Owner, 0f, 0.1f);
    }

    private Vector3 TouchInWorld() => StepActions.PointerInWorld(screenPoint.Z);
}
