// The type names follow the game's own naming, some all lower case.
#pragma warning disable CS8981

namespace Game;

/// <summary>
/// A marker the player swipes to the right, up to local x 2.22, after which it stays and the swipe is over.
/// It answers only while its object's name is empty, and plays the sound of the object found by that (empty) name
/// while dragged. Touching something in 2D physics swaps <see cref="Marker_icon"/> for <see cref="Marker"/>.
/// </summary>
public sealed class Marker_Script_f : MonoBehaviour
{
    public const float EndX = 2.22f;

    public float distance = 10f;
    public Vector2 offset;
    public GameObject? Marker_icon, Marker;
    public GameObject? Current_Packet, Next_Packet;
    public bool enablescr;
    public Vector3 initialPos;

    // Declared by the layout's editor fields; nothing reads them.
    public GameObject? moveAway, indication, markerLine;
    public Vector3 pos, pos1;
    public bool b_left;
    public float x, y, z;
    public string funtio = "";
    public float val;

    protected override void OnEnable()
    {
        enablescr = true;
        Current_Packet?.SetActive(true);
        Next_Packet?.SetActive(true);
    }

    protected override void Start() => initialPos = transform.position;

    private bool Active => enablescr && gameObject.name == "";

    protected override void OnMouseDrag()
    {
        if (!Active) return;
        GameObject.Find("")?.GetComponent<AudioSource>()?.Play();
        var cam = Camera.main;
        if (cam is null) return;
        var m = Input.mousePosition;
        var touch = cam.ScreenToWorldPoint(new Vector3(m.X, m.Y, distance));
        var cur = transform.position;
        transform.position = new Vector3(ClampFrom(touch.X + offset.X, cur.X, EndX), cur.Y, 0f);
        if (transform.localPosition.X >= EndX) Destroy(this);
    }

    protected override void OnMouseUp()
    {
        if (!Active) return;
        GameObject.Find("")?.GetComponent<AudioSource>()?.Stop();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (Marker_icon?.GetComponent<SpriteRenderer>() is { } icon) icon.enabled = false;
        if (Marker?.GetComponent<SpriteRenderer>() is { } marker) marker.enabled = true;
    }

    /// <summary>Limits <paramref name="v"/> to [min, max]; below min gives min first, as the marker only moves right.</summary>
    private static float ClampFrom(float v, float min, float max) => v < min ? min : v > max ? max : v;
}

/// <summary>
/// Drag that brings its object to the front while held, pauses its tweens, and puts it back in its place
/// (local position and sorting order at start) on release.
/// </summary>
public class dg : MonoBehaviour
{
    public const int HeldSortingOrder = 50;

    public Vector3 screenPoint, offset;
    public Vector3 myPos;
    public int Sortorder;
    public event Action? ActionDownEvent, ActionMoveEvent, ActionUpEvent;

    // Bookkeeping fields of the layout; nothing reads them.
    public bool flag1, flag2, flagb;
    public Vector3 Pos;

    protected override void Start()
    {
        myPos = transform.localPosition;
        if (GetComponent<SpriteRenderer>() is { } sr) Sortorder = sr.sortingOrder;
    }

    protected override void OnMouseDown()
    {
        offset = transform.position - TouchPoint();
        SetOrder(HeldSortingOrder);
        iTween.Pause(gameObject);
        ActionDownEvent?.Invoke();
    }

    protected override void OnMouseDrag()
    {
        if (MayMove())
        {
            var p = TouchPoint() + offset;
            transform.position = new Vector3(p.X, p.Y, -1f);
        }
        SetOrder(HeldSortingOrder);
        iTween.Pause(gameObject);
        ActionMoveEvent?.Invoke();
    }

    protected override void OnMouseUp()
    {
        Cursor.visible = true;
        SetOrder(Sortorder);
        iTween.Resume(gameObject);
        transform.localPosition = myPos;
        ActionUpEvent?.Invoke();
    }

    /// <summary>Whether a drag step may move the object from where it is now.</summary>
    private protected virtual bool MayMove() => true;

    private Vector3 TouchPoint()
    {
        var cam = Camera.main;
        if (cam is null) return transform.position;
        var m = Input.mousePosition;
        return cam.ScreenToWorldPoint(new Vector3(m.X, m.Y, screenPoint.Z));
    }

    private void SetOrder(int order)
    {
        if (GetComponent<SpriteRenderer>() is { } sr) sr.sortingOrder = order;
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
        var p = transform.position;
        return p.X >= 0f && p.Y <= -0.7f;
    }
}

/// <summary>
/// An indicator that slides to (1.41, −2.06) over 1 s again and again. <see cref="endscene"/> brings on the
/// object named "next", plays the two "subpar" effects and the "task5" and "task4" sounds.
/// </summary>
public sealed class Indi1 : MonoBehaviour
{
    protected override void Start()
        => iTween.MoveTo(gameObject, iTween.Hash("x", 1.41f, "y", -2.06f, "time", 1f, "easetype", Ease.Linear, "looptype", LoopType.Loop));

    public void endscene()
    {
        if (GameObject.Find("next") is { } next)
            iTween.MoveTo(next, iTween.Hash("x", 8.91f, "y", -1.14f, "time", 1f, "easetype", Ease.OutBounce, "oncomplete", nameof(nexteffect), "oncompletetarget", gameObject));
        GameObject.Find("subpar1")?.GetComponent<ParticleSystem>()?.Play();
        GameObject.Find("subpar2")?.GetComponent<ParticleSystem>()?.Play();
        GameObject.Find("task5")?.GetComponent<AudioSource>()?.Play();
        GameObject.Find("task4")?.GetComponent<AudioSource>()?.Play();
    }

    /// <summary>Sets the "next" object bobbing.</summary>
    public void nexteffect() => GameObject.Find("next")?.AddComponent<LeftArrowEffect>();

    public void next() { }
}
