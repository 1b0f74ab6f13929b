// The type names follow the game's own naming, some all lower case.
#pragma warning disable CS8981

namespace Game;

/// <summary>
/// A marker the player swipes to the right, up to local x 2.22, after which it stays and the swipe is over.
/// It answers only while its object's name is empty, and plays the sound of the object found by that (empty) name
/// while dragged. Touching something in 2D physics swaps <see cref="Marker_icon"/> for <see cref="Marker"/>.
/// </summary>
public sealed class Marker_Script_f : GameComponent
{
    public const float EndX = 2.22f;

    public float distance = 10f;
    public Vector2 offset;
    public SceneObject? Marker_icon, Marker;
    public SceneObject? Current_Packet, Next_Packet;
    public bool enablescr;
    public Vector3 initialPos;

    // Declared by the layout's editor fields; nothing reads them.
    public SceneObject? moveAway, indication, markerLine;
    public Vector3 pos, pos1;
    public bool b_left;
    public float x, y, z;
    public string funtio = "";
    public float val;

    protected override void OnEnabled()
    {
        enablescr = true;
        Current_Packet?.SetShown(true);
        Next_Packet?.SetShown(true);
    }

    protected override void OnStarted() => initialPos = Transform.Position;

    private bool Active => enablescr && Owner.Name == "";

    protected override void OnDragged()
    {
        if (!Active) return;
        SceneObject.FindNamed("")?.GetComponent<SoundPlayer>()?.Play();
        var cam = Camera.Main;
        if (cam is null) return;
        var m = PlayerInput.PointerPosition;
        var touch = cam.ScreenToWorld(new Vector3(m.X, m.Y, distance));
        var cur = Transform.Position;
        Transform.Position = new Vector3(ClampFrom(touch.X + offset.X, cur.X, EndX), cur.Y, 0f);
        if (Transform.LocalPosition.X >= EndX) Destroy(this);
    }

    protected override void OnReleased()
    {
        if (!Active) return;
        SceneObject.FindNamed("")?.GetComponent<SoundPlayer>()?.Stop();
    }

    protected override void OnCollided(Collision collision)
    {
        if (Marker_icon?.GetComponent<SpriteDrawer>() is { } icon) icon.Enabled = false;
        if (Marker?.GetComponent<SpriteDrawer>() is { } marker) marker.Enabled = true;
    }

    /// <summary>Limits <paramref name="v"/> to [min, max]; below min gives min first, as the marker only moves right.</summary>
    private static float ClampFrom(float v, float min, float max) => v < min ? min : v > max ? max : v;
}

/// <summary>
/// Drag that brings its object to the front while held, pauses its tweens, and puts it back in its place
/// (local position and sorting order at start) on release.
/// </summary>
public class dg : GameComponent
{
    public const int HeldSortingOrder = 50;

    public Vector3 screenPoint, offset;
    public Vector3 myPos;
    public int Sortorder;
    public event Action? ActionDownEvent, ActionMoveEvent, ActionUpEvent;

    // Bookkeeping fields of the layout; nothing reads them.
    public bool flag1, flag2, flagb;
    public Vector3 Pos;

    protected override void OnStarted()
    {
        myPos = Transform.LocalPosition;
        if (GetComponent<SpriteDrawer>() is { } sr) Sortorder = sr.Order;
    }

    protected override void OnPressed()
    {
        offset = Transform.Position - TouchPoint();
        SetOrder(HeldSortingOrder);
        Tweens.Pause(Owner);
        ActionDownEvent?.Invoke();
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
        ActionMoveEvent?.Invoke();
    }

    protected override void OnReleased()
    {
        Cursor.Visible = true;
        SetOrder(Sortorder);
        Tweens.Resume(Owner);
        Transform.LocalPosition = myPos;
        ActionUpEvent?.Invoke();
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
/// <see cref="dg"/> that follows the finger only while the object is in the lower right region (x ≥ 0, y ≤ −0.7);
/// once it has left that region it waits there until released, then goes back to its place.
/// </summary>
public sealed class dg2 : dg
{
    private protected override bool MayMove()
    {
        var p = Transform.Position;
        return p.X >= 0f && p.Y <= -0.7f;
    }
}

/// <summary>
/// An indicator that slides to (1.41, −2.06) over 1 s again and again. <see cref="endscene"/> brings on the
/// object named "next", plays the two "subpar" effects and the "task5" and "task4" sounds.
/// </summary>
public sealed class Indi1 : GameComponent
{
    protected override void OnStarted()
        => Tweens.MoveTo(Owner, new TweenArgs { X = 1.41f, Y = -2.06f, Time = 1f, Ease = Easing.Linear, Loop = LoopType.Loop });

    public void endscene()
    {
        if (SceneObject.FindNamed("next") is { } next)
            Tweens.MoveTo(next, new TweenArgs { X = 8.91f, Y = -1.14f, Time = 1f, Ease = Easing.OutBounce, Then = nameof(nexteffect), ThenTarget = Owner });
        SceneObject.FindNamed("subpar1")?.GetComponent<ParticleEmitter>()?.Play();
        SceneObject.FindNamed("subpar2")?.GetComponent<ParticleEmitter>()?.Play();
        SceneObject.FindNamed("task5")?.GetComponent<SoundPlayer>()?.Play();
        SceneObject.FindNamed("task4")?.GetComponent<SoundPlayer>()?.Play();
    }

    /// <summary>Sets the "next" object bobbing.</summary>
    public void nexteffect() => SceneObject.FindNamed("next")?.AddComponent<LeftArrowEffect>();

    public void next() { }
}
