namespace Game.Effects;

/// <summary>
/// Drag that brings its object to the front while held, pauses its tweens, and puts it back in its place
/// (local position and sorting order at start) on release.
/// </summary>
public class HoldInFrontDrag : GameComponent, ICarriable
{
    public const int HeldSortingOrder = 50;

    private Vector3 screenPoint, offset;
    private Vector3 restPosition;
    private int restSortingOrder;
    public event Action? FingerDown, FingerMoved, FingerUp;

    // Bookkeeping fields of the layout; nothing reads them.

    protected override void OnStarted()
    {
        restPosition = Transform.LocalPosition;
        if (GetComponent<SpriteDrawer>() is { } sr) restSortingOrder = sr.Order;
    }

    protected override void OnPressed()
    {
        offset = Transform.Position - TouchPoint();
        SetOrder(HeldSortingOrder);
        Tweens.Pause(Owner);
        FingerDown?.Invoke();
    }

    protected override void OnDragged()
    {
        if (MayMove())
        {
            var p = TouchPoint() + offset;
            Transform.Position = new Vector3(p.X, p.Y, -1f);
        }
        SetOrder(HeldSortingOrder);
        Tweens.Pause(Owner);
        FingerMoved?.Invoke();
    }

    protected override void OnReleased()
    {
        Cursor.Visible = true;
        SetOrder(restSortingOrder);
        Tweens.Resume(Owner);
        Transform.LocalPosition = restPosition;
        FingerUp?.Invoke();
    }

    public bool InHand => true;

    /// <summary>Whether a drag step may move the object from where it is now.</summary>
    private protected virtual bool MayMove() => true;

    private Vector3 TouchPoint()
    {
        var cam = Camera.Main;
        if (cam is null) return Transform.Position;
        var m = PlayerInput.PointerPosition;
        return cam.ScreenToWorld(new Vector3(m.X, m.Y, screenPoint.Z));
    }

    private void SetOrder(int order)
    {
        if (GetComponent<SpriteDrawer>() is { } sr) sr.Order = order;
    }
}
