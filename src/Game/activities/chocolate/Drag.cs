namespace Game.Activities.Chocolate;

/// <summary>
/// Makes an object follow the finger and puts it back where it was picked up when the finger lifts.
/// The pick-up point is kept in the one shared slot <see cref="CrossSceneState.DragOrigin"/>, so the
/// press of any draggable overwrites it. A step that removes this component (or the object, or switches
/// off the object's colliders) while the finger is down takes the object out of the player's hand: the
/// rest of that press does nothing and the object stays where the step puts it. A tap carries the object
/// (<see cref="ICarriable"/>): it is held until the next tap, which lets it go as a release does.
/// </summary>
public class Drag : GameComponent, ICarriable
{
    // Never assigned: every screen-to-world conversion is made at depth 0.
    private Vector3 screenPoint;
    private Vector3 offset;
    private bool held;

    public event Action? FingerDown;
    public event Action? FingerMoved;
    public event Action? FingerUp;

    protected override void OnPressed()
    {
        CrossSceneState.Current.DragOrigin = Transform.Position;
        offset = Transform.Position - TouchInWorld();
        held = true;
        FingerDown?.Invoke();
        Pressed();
    }

    protected override void OnDragged()
    {
        if (!StillInHand()) return;
        Transform.Position = TouchInWorld() + offset;
        FingerMoved?.Invoke();
    }

    protected override void OnReleased()
    {
        if (!StillInHand()) return;
        held = false;
        Transform.Position = CrossSceneState.Current.DragOrigin;
        Releasing();
        FingerUp?.Invoke();
        Released();
    }

    /// <summary>Held, and reachable through a collider that is still on (see <see cref="StillInHand"/>).</summary>
    public bool InHand
    {
        get
        {
            if (!held) return false;
            foreach (var c in GetComponents<Collider>())
                if (c.Enabled) return true;
            foreach (var c in GetComponents<Collider3D>())
                if (c.Enabled) return true;
            return false;
        }
    }

    /// <summary>Ends the current press where the object is: the finger's further moves and its release do nothing.</summary>
    public void LetGo() => held = false;

    /// <summary>After the common press work (the variants tilt or play something).</summary>
    protected virtual void Pressed() { }

    /// <summary>On release, after the return jump and before <see cref="FingerUp"/>.</summary>
    protected virtual void Releasing() { }

    /// <summary>On release, after <see cref="FingerUp"/>.</summary>
    protected virtual void Released() { }

    private Vector3 TouchInWorld() => StepActions.PointerInWorld(screenPoint.Z);

    /// <summary>False once a step has switched off every collider the finger reaches the object through.</summary>
    private bool StillInHand()
    {
        if (!held) return false;
        foreach (var c in GetComponents<Collider>())
            if (c.Enabled) return true;
        foreach (var c in GetComponents<Collider3D>())
            if (c.Enabled) return true;
        held = false;
        return false;
    }
}
