/*
 * Decides what receives a press and sends that receiver its press, drag, release and tap events.
 * BeginPress offers the press to a carried object first, then to the interface, then to world
 * colliders, and stores the outcome in the _press fields. Hold and EndPress work from those fields
 * without choosing again, so BeginPress has to run before them. EndPress hit-tests once more only
 * to tell a tap from a plain release, and may turn a world tap into carrying.
 */
namespace Engine;

// Where a press goes (interface element or collider) and the events of the press until its release.
public sealed partial class InputSystem
{
    /// <summary>
    /// None also covers a press that hit nothing; Blocked means the press was used up and nobody
    /// gets its drag or release.
    /// </summary>
    private enum PressKind { None, Blocked, Interface, World }

    private PressKind _press;
    private SceneObject? _pressObject;
    private Component? _pressCollider;
    private PointerInfo? _eventData;
    private Vector2 _lastDragAt;
    private readonly List<ScreenLayer> _canvases = new();

    /// <summary>
    /// The int argument is ignored, so callers pass 0; static lambdas capture nothing, so sending
    /// allocates no new delegate.
    /// </summary>
    private static readonly Action<SwitchableComponent, int> MouseDown = static (b, _) => b.OnPressed();
    private static readonly Action<SwitchableComponent, int> MouseDrag = static (b, _) => b.OnDragged();
    private static readonly Action<SwitchableComponent, int> MouseUp = static (b, _) => b.OnReleased();
    private static readonly Action<SwitchableComponent, int> MouseUpAsButton = static (b, _) => b.OnTapped();
    private static readonly Action<IPointerPressed, PointerInfo> PointerDown = static (h, e) => h.OnPointerPressed(e);
    private static readonly Action<IPointerReleased, PointerInfo> PointerUp = static (h, e) => h.OnPointerReleased(e);
    private static readonly Action<IPointerTapped, PointerInfo> PointerClick = static (h, e) => h.OnPointerTapped(e);
    private static readonly Action<IPointerDragged, PointerInfo> Drag = static (h, e) => h.OnPointerDragged(e);

    /// <summary>Whether the last press went down on an interface element (a control, a panel, a veil) rather than on the world.</summary>
    internal bool LastPressOnInterface => _lastPressOnInterface;
    private bool _lastPressOnInterface;

    private void BeginPress(Vector2 at)
    {
        ClearPress();
        _lastDragAt = at;
        _lastPressOnInterface = false;
        NotePress(at);
        if (DropCarried(at)) return;
        if (HitInterface(at) is { } element)
        {
            _lastPressOnInterface = true;
            // A press on the interface ends the grace time after a taken carry, so the next world
            // press counts normally.
            _carryTakenAt = double.NegativeInfinity;
            var target = HandlerOf(element);
            // An element without a handler still swallows the press, so nothing in the world
            // beneath it reacts.
            if (target is null) { _press = PressKind.Blocked; return; }
            _press = PressKind.Interface;
            _pressObject = target;
            _eventData = new PointerInfo { Position = at, PressPosition = at, PressedObject = target };
            Callbacks.SendTo(target, _eventData, PointerDown);
            return;
        }
        if (HitWorld(at) is { } collider)
        {
            // Asked only once a collider is hit: 0.4 s after a step took the carried object the
            // press is swallowed, after 1.2 s it goes through.
            if (LateDrop()) return;
            _press = PressKind.World;
            _pressCollider = collider;
            _pressObject = collider.Owner;
            Callbacks.Send(_pressObject, 0, MouseDown);
        }
    }

    private void Hold(Vector2 at)
    {
        // Null for a blocked or empty press, and no longer alive if the object was destroyed while
        // held.
        if (!EngineObject.Alive(_pressObject)) return;
        NoteTravel(at);
        // A world object gets a drag on every call, even with the pointer still; an interface
        // handler only when the point changed.
        if (_press == PressKind.World) Callbacks.Send(_pressObject, 0, MouseDrag);
        else if (_press == PressKind.Interface && at != _lastDragAt)
        {
            // One PointerInfo serves the whole press and is changed in place, so PressPosition
            // keeps the starting point.
            var e = _eventData!;
            e.Delta = at - _lastDragAt;
            e.Position = at;
            _lastDragAt = at;
            Callbacks.SendTo(_pressObject, e, Drag);
        }
    }

    private void EndPress(Vector2 at)
    {
        var kind = _press;
        var go = _pressObject;
        var collider = _pressCollider;
        var e = _eventData;
        // Cleared before any callback runs, hence the copies above; _lastDragAt survives for the
        // last Delta.
        ClearPress();
        if (!EngineObject.Alive(go)) return;
        if (kind == PressKind.World)
        {
            // When picked up, the object gets no release yet: DropCarried sends it when the object
            // is let go.
            if (PickUp(go, at)) return;
            Callbacks.Send(go, 0, MouseUp);
            // Compares colliders, not owners: pressing one collider of an object and releasing
            // over another gives no tap. The release callback may have destroyed the collider, so
            // it is checked too.
            if (HitInterface(at) is null && HitWorld(at) == collider && EngineObject.Alive(collider)) Callbacks.Send(go, 0, MouseUpAsButton);
        }
        else if (kind == PressKind.Interface)
        {
            e!.Delta = at - _lastDragAt;
            e.Position = at;
            Callbacks.SendTo(go, e, PointerUp);
            // Compares handlers, so sliding between two children of one button still taps it.
            if (HitInterface(at) is { } element && HandlerOf(element) == go) Callbacks.SendTo(go, e, PointerClick);
        }
    }

    private void ClearPress()
    {
        _press = PressKind.None;
        _pressObject = null;
        _pressCollider = null;
        _eventData = null;
    }

    /// <summary>The front-most collider under the screen point through the main camera, or null.</summary>
    private Component? HitWorld(Vector2 at)
    {
        var cam = Camera.Main;
        if (cam is null) return null;
        var w = cam.ScreenToWorld(new Vector3(at, 0));
        return _world.Physics.PickAt(new Vector2(w.X, w.Y), cam.Transform.Position.Z);
    }

    /// <summary>The object, from <paramref name="element"/> up through its parents, with a live pointer handler.</summary>
    private static SceneObject? HandlerOf(SceneObject element)
    {
        for (var t = element.Transform; t is not null; t = t.Parent)
            foreach (var c in t.Owner.components)
                if (c is IPointerPressed or IPointerReleased or IPointerTapped or IPointerDragged && Callbacks.IsLive(c))
                    return t.Owner;
        return null;
    }

    /// <summary>The top-most interface element taking the pointer at the screen point, or null.</summary>
    private SceneObject? HitInterface(Vector2 at)
    {
        CollectCanvases();
        // Moves the origin to the screen's middle: on an 800 by 600 screen, (0, 0) becomes (-400,
        // -300).
        var q = at - _world.ScreenSize * 0.5f;
        try
        {
            foreach (var canvas in _canvases)
            {
                var toCanvas = Matrix4x4.Invert(canvas.Transform.LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;
                if (Visit(canvas.Transform, q, toCanvas) is { } hit) return hit;
            }
            return null;
        }
        finally { _canvases.Clear(); }
    }

    /// <summary>Root screen-space canvases that are on, highest sortingOrder first (later ones first on a tie).</summary>
    private void CollectCanvases()
    {
        _canvases.Clear();
        var all = _world.AllObjects;
        for (int k = 0; k < all.Count; k++) // by index: read at every press, so no enumerator
        {
            var go = all[k];
            if (!go.IsShownInTree) continue;
            var canvas = go.GetComponent<ScreenLayer>();
            if (canvas is null || !canvas.Enabled || canvas.WorldSpace) continue;
            // A canvas nested in another is reached through its root's Visit, so listing it would
            // test it twice.
            if (go.Transform.Parent?.Owner.GetComponentInParent<ScreenLayer>() is not null) continue;
            // Stops at the first equal order: with 5 and 3 listed, a new 5 goes to index 0.
            int i = 0;
            while (i < _canvases.Count && _canvases[i].Order > canvas.Order) i++;
            _canvases.Insert(i, canvas);
        }
    }

    /// <summary>Depth first, last child first, children before their parent: the reverse of drawing order.</summary>
    private static SceneObject? Visit(Transform t, Vector2 q, in Matrix4x4 toCanvas)
    {
        if (!t.Owner.IsShown) return null;
        for (int i = t.ChildCount - 1; i >= 0; i--)
            if (Visit(t.GetChild(i), q, toCanvas) is { } hit) return hit;
        foreach (var c in t.Owner.components)
        {
            if (c is not ScreenGraphic g || !g.TakesTouches || !g.IsLive) continue;
            var inCanvas = t.LocalToWorld * toCanvas;
            if (Shape2D.Box(inCanvas, Vector2.Zero, g.Size).Contains(q)) return t.Owner;
        }
        return null;
    }
}
