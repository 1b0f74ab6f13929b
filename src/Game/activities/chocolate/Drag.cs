namespace Game;

/// <summary>
/// Makes an object follow the finger and puts it back where it was picked up when the finger lifts.
/// The pick-up point is kept in the one shared slot <see cref="GameManager.is_old_position"/>, so the
/// press of any draggable overwrites it. A step that removes this component (or the object, or switches
/// off the object's colliders) while the finger is down takes the object out of the player's hand: the
/// rest of that press does nothing and the object stays where the step puts it.
/// </summary>
public class Drag : MonoBehaviour
{
    // Never assigned: every screen-to-world conversion is made at depth 0.
    private Vector3 screenPoint;
    private Vector3 offset;
    private bool held;

    public event Action? ActionDownEvent;
    public event Action? ActionMoveEvent;
    public event Action? ActionUpEvent;

    protected override void OnMouseDown()
    {
        GameManager.Instance.is_old_position = transform.position;
        offset = transform.position - TouchInWorld();
        held = true;
        ActionDownEvent?.Invoke();
        Pressed();
    }

    protected override void OnMouseDrag()
    {
        if (!StillInHand()) return;
        transform.position = TouchInWorld() + offset;
        ActionMoveEvent?.Invoke();
    }

    protected override void OnMouseUp()
    {
        if (!StillInHand()) return;
        held = false;
        transform.position = GameManager.Instance.is_old_position;
        Releasing();
        ActionUpEvent?.Invoke();
        Released();
    }

    /// <summary>Ends the current press where the object is: the finger's further moves and its release do nothing.</summary>
    public void LetGo() => held = false;

    /// <summary>After the common press work (the variants tilt or play something).</summary>
    protected virtual void Pressed() { }

    /// <summary>On release, after the return jump and before <see cref="ActionUpEvent"/>.</summary>
    protected virtual void Releasing() { }

    /// <summary>On release, after <see cref="ActionUpEvent"/>.</summary>
    protected virtual void Released() { }

    private Vector3 TouchInWorld()
    {
        var touch = Input.mousePosition;
        return Camera.main!.ScreenToWorldPoint(new Vector3(touch.X, touch.Y, screenPoint.Z));
    }

    /// <summary>False once a step has switched off every collider the finger reaches the object through.</summary>
    private bool StillInHand()
    {
        if (!held) return false;
        foreach (var c in GetComponents<Collider2D>())
            if (c.enabled) return true;
        foreach (var c in GetComponents<Collider>())
            if (c.enabled) return true;
        held = false;
        return false;
    }
}
