// The type names follow the game's own naming, some all lower case.
#pragma warning disable CS8981

namespace Game.Effects;

/// <summary>
/// A marker the player swipes to the right, up to local x 2.22, after which it stays and the swipe is over.
/// It answers only while its object's name is empty, and plays the sound of the object found by that (empty) name
/// while dragged. Touching something in 2D physics swaps <see cref="icon"/> for <see cref="mark"/>.
/// </summary>
public sealed class SwipeMarker : GameComponent
{
    public const float EndX = 2.22f;

    private float cameraDistance = 10f;
    public Vector2 Offset { get; set; }
    private SceneObject? icon, mark;
    public SceneObject? CurrentPacket { get; set; }
    public SceneObject? NextPacket { get; set; }
    public bool Swipeable { get; set; }
    public Vector3 StartPosition { get; set; }

    // Declared by the layout's editor fields; nothing reads them.
    private string operationName = "";

    protected override void OnEnabled()
    {
        Swipeable = true;
        CurrentPacket?.SetShown(true);
        NextPacket?.SetShown(true);
    }

    protected override void OnStarted() => StartPosition = Transform.Position;

    private bool Active => Swipeable && Owner.Name == "";

    protected override void OnDragged()
    {
        if (!Active) return;
        SceneObject.FindNamed("")?.GetComponent<SoundPlayer>()?.Play();
        var cam = Camera.Main;
        if (cam is null) return;
        var m = PlayerInput.PointerPosition;
        var touch = cam.ScreenToWorld(new Vector3(m.X, m.Y, cameraDistance));
        var cur = Transform.Position;
        Transform.Position = new Vector3(ClampFrom(touch.X + Offset.X, cur.X, EndX), cur.Y, 0f);
        if (Transform.LocalPosition.X >= EndX) Destroy(this);
    }

    protected override void OnReleased()
    {
        if (!Active) return;
        SceneObject.FindNamed("")?.GetComponent<SoundPlayer>()?.Stop();
    }

    protected override void OnCollided(Collision collision)
    {
        if (this.icon?.GetComponent<SpriteDrawer>() is { } icon) icon.Enabled = false;
        if (mark?.GetComponent<SpriteDrawer>() is { } marker) marker.Enabled = true;
    }

    /// <summary>Limits <paramref name="v"/> to [min, max]; below min gives min first, as the marker only moves right.</summary>
    private static float ClampFrom(float v, float min, float max) => v < min ? min : v > max ? max : v;
}

/// <summary>
/// Drag that brings its object to the front while held, pauses its tweens, and puts it back in its place
/// (local position and sorting order at start) on release.
/// </summary>
public class HoldInFrontDrag : GameComponent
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

/// <summary>
/// <see cref="HoldInFrontDrag"/> that follows the finger only while the object is in the lower right region (x ≥ 0, y ≤ −0.7);
/// once it has left that region it waits there until released, then goes back to its place.
/// </summary>
public sealed class LowerRightDrag : HoldInFrontDrag
{
    private protected override bool MayMove()
    {
        var p = Transform.Position;
        return p.X >= 0f && p.Y <= -0.7f;
    }
}

/// <summary>
/// An indicator that slides to (1.41, −2.06) over 1 s again and again. <see cref="PlayEnding"/> brings on the
/// object named "next", plays the two "subpar" effects and the "task5" and "task4" sounds.
/// </summary>
public sealed class SlidingIndicator : GameComponent
{
    protected override void OnStarted()
        => Tweens.MoveTo(Owner, new TweenArgs { X = 1.41f, Y = -2.06f, Time = 1f, Ease = Easing.Linear, Loop = LoopType.Loop });

    public void PlayEnding()
    {
        if (SceneObject.FindNamed("next") is { } next)
            Tweens.MoveTo(next, new TweenArgs { X = 8.91f, Y = -1.14f, Time = 1f, Ease = Easing.OutBounce, ThenDo = StartNextBobbing });
        SceneObject.FindNamed("subpar1")?.GetComponent<ParticleEmitter>()?.Play();
        SceneObject.FindNamed("subpar2")?.GetComponent<ParticleEmitter>()?.Play();
        SceneObject.FindNamed("task5")?.GetComponent<SoundPlayer>()?.Play();
        SceneObject.FindNamed("task4")?.GetComponent<SoundPlayer>()?.Play();
    }

    /// <summary>Sets the "next" object bobbing.</summary>
    public void StartNextBobbing() => SceneObject.FindNamed("next")?.AddComponent<LeftArrowEffect>();

    public void Next() { }
}
