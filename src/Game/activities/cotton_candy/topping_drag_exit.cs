// The type names follow the game's own naming, some all lower case.
#pragma warning disable CS8981

namespace Game;

/// <summary>A topping's free drag: it follows the finger at the offset taken at the press and stays where it is let go.</summary>
public sealed class topping_drag_exit : GameComponent
{
    private Vector3 screenPoint;
    private Vector3 offset;

    public event Action? ActionDownEvent;
    public event Action? ActionMoveEvent;
    public event Action? ActionUpEvent;

    protected override void OnPressed()
    {
        Log.Info("Down");
        offset = Transform.Position - TouchInWorld();
        ActionDownEvent?.Invoke();
    }

    protected override void OnDragged()
    {
        if (!ColliderOn()) return;
        Transform.Position = TouchInWorld() + offset;
        Log.Info("Drag");
        ActionMoveEvent?.Invoke();
    }

    protected override void OnReleased()
    {
        Log.Info("Up");
        ActionUpEvent?.Invoke();
    }

    /// <summary>A topping whose collider is off (thrown away, or decorating is over) is out of the player's hand.</summary>
    private bool ColliderOn() => GetComponent<BoxCollider3D>() is not { } box || box.Enabled;

    private Vector3 TouchInWorld() => StepActions.PointerInWorld(screenPoint.Z);
}
