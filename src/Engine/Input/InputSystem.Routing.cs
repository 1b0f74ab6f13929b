namespace Engine;

// Where a press goes (interface element or collider) and the events of the press until its release.
public sealed partial class InputSystem
{
    private enum PressKind { None, Blocked, Interface, World }

    private PressKind _press;
    private GameObject? _pressObject;
    private Component? _pressCollider;
    private PointerEventData? _eventData;
    private Vector2 _lastDragAt;
    private readonly List<Canvas> _canvases = new();

    private static readonly Action<Behaviour, int> MouseDown = static (b, _) => b.OnMouseDown();
    private static readonly Action<Behaviour, int> MouseDrag = static (b, _) => b.OnMouseDrag();
    private static readonly Action<Behaviour, int> MouseUp = static (b, _) => b.OnMouseUp();
    private static readonly Action<Behaviour, int> MouseUpAsButton = static (b, _) => b.OnMouseUpAsButton();
    private static readonly Action<IPointerDownHandler, PointerEventData> PointerDown = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> PointerUp = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> PointerClick = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);

    private void BeginPress(Vector2 at)
    {
        ClearPress();
        _lastDragAt = at;
        if (HitInterface(at) is { } element)
        {
            var target = HandlerOf(element);
            if (target is null) { _press = PressKind.Blocked; return; }
            _press = PressKind.Interface;
            _pressObject = target;
            _eventData = new PointerEventData { position = at, pressPosition = at, pointerPress = target };
            Callbacks.SendTo(target, _eventData, PointerDown);
            return;
        }
        if (HitWorld(at) is { } collider)
        {
            _press = PressKind.World;
            _pressCollider = collider;
            _pressObject = collider.gameObject;
            Callbacks.Send(_pressObject, 0, MouseDown);
        }
    }

    private void Hold(Vector2 at)
    {
        if (!_pressObject) return;
        if (_press == PressKind.World) Callbacks.Send(_pressObject!, 0, MouseDrag);
        else if (_press == PressKind.Interface && at != _lastDragAt)
        {
            var e = _eventData!;
            e.delta = at - _lastDragAt;
            e.position = at;
            _lastDragAt = at;
            Callbacks.SendTo(_pressObject!, e, Drag);
        }
    }

    private void EndPress(Vector2 at)
    {
        var kind = _press;
        var go = _pressObject;
        var collider = _pressCollider;
        var e = _eventData;
        ClearPress();
        if (!go) return;
        if (kind == PressKind.World)
        {
            Callbacks.Send(go!, 0, MouseUp);
            if (HitInterface(at) is null && HitWorld(at) == collider && collider) Callbacks.Send(go!, 0, MouseUpAsButton);
        }
        else if (kind == PressKind.Interface)
        {
            e!.delta = at - _lastDragAt;
            e.position = at;
            Callbacks.SendTo(go!, e, PointerUp);
            if (HitInterface(at) is { } element && HandlerOf(element) == go) Callbacks.SendTo(go!, e, PointerClick);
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
        var cam = Camera.main;
        if (cam is null) return null;
        var w = cam.ScreenToWorldPoint(new Vector3(at, 0));
        return _world.Physics.PickAt(new Vector2(w.X, w.Y), cam.transform.position.Z);
    }

    /// <summary>The object, from <paramref name="element"/> up through its parents, with a live pointer handler.</summary>
    private static GameObject? HandlerOf(GameObject element)
    {
        for (var t = element.transform; t is not null; t = t.parent)
            foreach (var c in t.gameObject.components)
                if (c is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler or IDragHandler && Callbacks.IsLive(c))
                    return t.gameObject;
        return null;
    }

    /// <summary>The top-most interface element taking the pointer at the screen point, or null.</summary>
    private GameObject? HitInterface(Vector2 at)
    {
        CollectCanvases();
        var q = at - _world.ScreenSize * 0.5f;
        try
        {
            foreach (var canvas in _canvases)
            {
                var toCanvas = Matrix4x4.Invert(canvas.transform.localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;
                if (Visit(canvas.transform, q, toCanvas) is { } hit) return hit;
            }
            return null;
        }
        finally { _canvases.Clear(); }
    }

    /// <summary>Root screen-space canvases that are on, highest sortingOrder first (later ones first on a tie).</summary>
    private void CollectCanvases()
    {
        _canvases.Clear();
        foreach (var go in _world.AllObjects)
        {
            if (!go.activeInHierarchy) continue;
            var canvas = go.GetComponent<Canvas>();
            if (canvas is null || !canvas.enabled || canvas.worldSpace) continue;
            if (go.transform.parent?.gameObject.GetComponentInParent<Canvas>() is not null) continue;
            int i = 0;
            while (i < _canvases.Count && _canvases[i].sortingOrder > canvas.sortingOrder) i++;
            _canvases.Insert(i, canvas);
        }
    }

    /// <summary>Depth first, last child first, children before their parent: the reverse of drawing order.</summary>
    private static GameObject? Visit(Transform t, Vector2 q, in Matrix4x4 toCanvas)
    {
        if (!t.gameObject.activeSelf) return null;
        for (int i = t.childCount - 1; i >= 0; i--)
            if (Visit(t.GetChild(i), q, toCanvas) is { } hit) return hit;
        foreach (var c in t.gameObject.components)
        {
            if (c is not Graphic g || !g.raycastTarget || !g.isActiveAndEnabled) continue;
            var inCanvas = t.localToWorldMatrix * toCanvas;
            if (Shape2D.Box(inCanvas, Vector2.Zero, g.size).Contains(q)) return t.gameObject;
        }
        return null;
    }
}
