namespace Game.Activities.CottonCandy;

/// <summary>A topping's free drag: it follows the finger at the offset taken at the press and stays where it is let go.</summary>
public sealed class ToppingDrag : GameComponent, ICarriable
{
    private Vector3 screenPoint;
    private Vector3 offset;

    public event Action? FingerDown;
    public event Action? FingerMoved;
    public event Action? FingerUp;

    protected override void OnPressed()
    {
        Log.Info("Down");
        offset = Transform.Position - TouchInWorld();
        FingerDown?.Invoke();
    }

    protected override void OnDragged()
    {
        if (!IsColliderOn()) return;
        Transform.Position = TouchInWorld() + offset;
        Log.Info("Drag");
        FingerMoved?.Invoke();
    }

    protected override void OnReleased()
    {
        Log.Info("Up");
        FingerUp?.Invoke();
    }

    public bool InHand => IsColliderOn();

    /// <summary>A topping whose collider is off (thrown away, or decorating is over) is out of the player's hand.</summary>
    private bool IsColliderOn() => GetComponent<BoxCollider3D>() is not { } box || box.Enabled;

    private Vector3 TouchInWorld() => StepActions.PointerInWorld(screenPoint.Z);
}
