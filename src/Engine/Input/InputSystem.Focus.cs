namespace Engine;

// The keyboard and the gamepad: the focus ring moves over what can be touched now, and its presses are the pointer's.
//
// Arrows, Tab (Shift+Tab back) and the gamepad's directions move the ring; Enter, Space and the south button press
// where it is, exactly as the pointer would (held as long as the key is, so a hold is a hold and a short press a
// tap, which picks a carriable object up). While an object is carried the ring steps through its drop spots
// (IDropSpots), and the press key takes the object there along the way a hand would, and lets it go if no step took
// it first. A carried object that is stirred where it is (IStirrable) stays on its spot, and the press key held
// there circles it. The first such key only shows the ring; the next move of the pointer, or a press of it, hides it.
public sealed partial class InputSystem
{
    /// <summary>Seconds a carried object rests on its spot, as a hand would, before the press key lets it go there.</summary>
    public const float DeliverRestSeconds = 0.4f;

    /// <summary>The circle the press key held stirs a carried object round: its radius as a share of the screen's height, and turns a second.</summary>
    public const float StirRadiusShare = 0.035f, StirTurnsPerSecond = 1.5f;

    /// <summary>Stops as large as this share of the screen both ways are panels, not things to press.</summary>
    private const float PanelShare = 0.9f;
    /// <summary>Design pixels of one row of the ring's reading order.</summary>
    private const float RowPixels = 90f;

    private readonly FocusRing _focus = new();
    private readonly List<SceneObject> _spots = new();
    private readonly List<SceneObject> _seen = new();
    private readonly List<ScreenLayer> _stopCanvases = new();
    private Vector2 _hostPointer;
    private bool _hostSeen;
    private bool _ringPress;
    private bool _delivering;
    private double _deliverStart;
    private Vector2 _deliverFrom, _deliverTo;
    private bool _stirring;
    private double _stirStart;
    private Vector2 _stirFrom;

    /// <summary>The focus ring of the keyboard and the gamepad.</summary>
    public FocusRing Focus => _focus;

    /// <summary>The pointer reported by the host moved (or pressed) while the ring was shown: the pointer is the host's again.</summary>
    private bool HostTakesPointer(Vector2 at, bool down)
    {
        bool moved = _hostSeen && at != _hostPointer;
        _hostSeen = true;
        _hostPointer = at;
        if (!_focus.Shown) return true;
        if (!moved && !down) return false;
        HideRing();
        return true;
    }

    private void HideRing()
    {
        _focus.Hide();
        _delivering = false;
        _stirring = false;
        if (_ringPress) LiftRingPress();
    }

    private void LiftRingPress()
    {
        _ringPress = false;
        if (!_pointerDown) return;
        _pointerDown = false;
        _transitions.Add((false, _pointer));
    }

    private bool ShiftHeld => GetKey(Key.LeftShift) || GetKey(Key.RightShift);

    /// <summary>Once a frame, before the pointer is routed: the ring's keys, and the pointer where the ring wants it.</summary>
    private void SteerFocus()
    {
        bool tab = GetKeyDown(Key.Tab);
        int step = 0;
        if ((tab && !ShiftHeld) || GetKeyDown(Key.RightArrow) || GetKeyDown(Key.DownArrow) || GetPadDown(PadButton.Right) || GetPadDown(PadButton.Down)) step = 1;
        else if (tab || GetKeyDown(Key.LeftArrow) || GetKeyDown(Key.UpArrow) || GetPadDown(PadButton.Left) || GetPadDown(PadButton.Up)) step = -1;
        bool pressDown = GetKeyDown(Key.Return) || GetKeyDown(Key.Space) || GetPadDown(PadButton.South);
        bool pressHeld = GetKey(Key.Return) || GetKey(Key.Space) || GetPad(PadButton.South);

        if (!_focus.Shown)
        {
            if (step == 0 && !pressDown) return;
            // The key that brings the ring only shows it: a child sees where it is before anything happens.
            _focus.Show();
            FindStops(snap: true);
            if (Carried is null && _focus.TryCurrentStop(out var first)) _pointer = first.PressAt;
            return;
        }

        FindStops(snap: false);
        _focus.Advance(_world.Clock.RealDelta);
        if (_delivering)
        {
            Deliver();
            return;
        }
        if (step != 0) _focus.Step(step);
        if (_ringPress && !pressHeld) LiftRingPress();
        if (Carried is { } held && StirsHere(held))
        {
            if (pressHeld) Stir();
            else EndStir();
            return;
        }

        bool hasStop = _focus.TryCurrentStop(out var stop);
        if (pressDown && !_ringPress)
        {
            if (Carried is not null && hasStop)
            {
                _delivering = true;
                _deliverStart = _world.Clock.RealSecondsPrecise;
                _deliverFrom = _pointer;
                _deliverTo = stop.PressAt;
                return;
            }
            // Nothing to stop at: the key is only a key (a game played on the whole screen reads it itself).
            if (!hasStop) return;
            var at = stop.PressAt;
            _pointer = at;
            _pointerDown = true;
            _ringPress = true;
            _transitions.Add((true, at));
            return;
        }
        // A carried object stays where it was picked up until the press key takes it.
        if (Carried is null && !_ringPress && hasStop) _pointer = stop.PressAt;
    }

    /// <summary>The carried object on its way to the spot the ring is on; there, after a rest, it is let go.</summary>
    private void Deliver()
    {
        float k = (float)((_world.Clock.RealSecondsPrecise - _deliverStart) / FocusRing.GlideSeconds);
        if (Carried is null)
        {
            // a step took it on the way or on the spot
            _delivering = false;
            return;
        }
        if (k < 1f)
        {
            float e = k * k * (3f - 2f * k);
            _pointer = Vector2.Lerp(_deliverFrom, _deliverTo, e);
            return;
        }
        _pointer = _deliverTo;
        if (_world.Clock.RealSecondsPrecise - _deliverStart < FocusRing.GlideSeconds + DeliverRestSeconds) return;
        _delivering = false;
        // Taken where it is stirred, it stays there in hand.
        if (StirsHere(Carried)) return;
        _transitions.Add((true, _deliverTo));
        _transitions.Add((false, _deliverTo));
    }

    private static bool StirsHere(SceneObject? go)
    {
        if (go is null) return false;
        foreach (var c in go.components)
            if (c is IStirrable s && Callbacks.IsLive(c) && s.StirsHere) return true;
        return false;
    }

    /// <summary>The press key held on a carried object where it is stirred: the pointer goes round a small circle from where it was.</summary>
    private void Stir()
    {
        double now = _world.Clock.RealSecondsPrecise;
        if (!_stirring)
        {
            _stirring = true;
            _stirStart = now;
            _stirFrom = _pointer;
        }
        float a = (float)((now - _stirStart) * StirTurnsPerSecond * 2 * Math.PI);
        float r = StirRadiusShare * _world.ScreenSize.Y;
        _pointer = _stirFrom + new Vector2(r * (MathF.Cos(a) - 1f), r * MathF.Sin(a));
    }

    /// <summary>The key let go: the carried object comes back to where the stirring started and waits there.</summary>
    private void EndStir()
    {
        if (!_stirring) return;
        _stirring = false;
        _pointer = _stirFrom;
    }

    /// <summary>The ring's stops now, in order (the hinted one first), and where the ring goes among them.</summary>
    private void FindStops(bool snap)
    {
        var stops = _focus.stops;
        stops.Clear();
        _seen.Clear();
        var carried = Carried;
        if (carried is not null) FindDropSpots(carried);
        else
        {
            FindInterfaceStops();
            FindWorldStops();
        }
        var lead = FindLead(carried is not null);
        stops.Sort((a, b) =>
        {
            if ((a.Object == lead) != (b.Object == lead)) return a.Object == lead ? -1 : 1;
            if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
            if (a.Row != b.Row) return a.Row.CompareTo(b.Row);
            return a.Place.Centre.X.CompareTo(b.Place.Centre.X);
        });
        _focus.Settle(lead, snap);
    }

    private void AddStop(SceneObject go, FocusPlace place, Vector2 pressAt)
    {
        var mark = go.GetComponent<Focusable>();
        if (mark is not null && mark.IsLive && mark.Skip) return;
        _focus.stops.Add(new FocusRing.Stop
        {
            Object = go,
            Place = place,
            PressAt = pressAt,
            Order = mark is not null && mark.IsLive ? mark.Order : 0,
            Row = (int)MathF.Floor((_world.ScreenSize.Y - place.Centre.Y) / RowPixels),
        });
        _seen.Add(go);
    }

    private bool OnScreen(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X <= _world.ScreenSize.X && p.Y <= _world.ScreenSize.Y;

    private bool IsPanel(FocusPlace place) => place.Size.X >= _world.ScreenSize.X * PanelShare && place.Size.Y >= _world.ScreenSize.Y * PanelShare;

    // ---- interface elements: whatever answers a tap or a press and is on top at its middle ----

    private void FindInterfaceStops()
    {
        CollectCanvases();
        _stopCanvases.AddRange(_canvases);
        _canvases.Clear();
        try
        {
            foreach (var canvas in _stopCanvases)
            {
                var toCanvas = Matrix4x4.Invert(canvas.Transform.LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;
                VisitStops(canvas.Transform, toCanvas);
            }
        }
        finally { _stopCanvases.Clear(); }
    }

    private void VisitStops(Transform t, in Matrix4x4 toCanvas)
    {
        if (!t.Owner.IsShown) return;
        foreach (var c in t.Owner.components)
        {
            if (c is not ScreenGraphic g || !g.TakesTouches || !g.IsLive) continue;
            var handler = HandlerOf(t.Owner);
            if (handler is null || _seen.Contains(handler) || !Presses(handler)) break;
            var place = InterfacePlace(t, g.Size, toCanvas);
            if (IsPanel(place) || !OnScreen(place.Centre)) break;
            // Covered (a popup over it) or not on top at its middle: not a thing to touch now.
            var hit = HitInterface(place.Centre);
            if (hit is not null && HandlerOf(hit) == handler) AddStop(handler, place, place.Centre);
            break;
        }
        for (int i = 0; i < t.ChildCount; i++) VisitStops(t.GetChild(i), toCanvas);
    }

    private static bool Presses(SceneObject go)
    {
        foreach (var c in go.components)
            if (c is IPointerTapped or IPointerPressed && Callbacks.IsLive(c) && c is not ScreenButton { Interactable: false }) return true;
        return false;
    }

    private FocusPlace InterfacePlace(Transform t, Vector2 size, in Matrix4x4 toCanvas)
    {
        var m = t.LocalToWorld * toCanvas;
        var h = size / 2;
        Vector2 a = Vector2.Transform(new Vector2(-h.X, -h.Y), m), b = Vector2.Transform(new Vector2(h.X, -h.Y), m);
        Vector2 c = Vector2.Transform(new Vector2(h.X, h.Y), m), d = Vector2.Transform(new Vector2(-h.X, h.Y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new FocusPlace((min + max) / 2 + _world.ScreenSize / 2, max - min);
    }

    // ---- the world: buttons, carriable things and marked ones, where the pointer would reach them ----

    private void FindWorldStops()
    {
        var cam = Camera.Main;
        if (cam is null) return;
        var all = _world.AllObjects;
        for (int k = 0; k < all.Count; k++)
        {
            var go = all[k];
            if (!go.IsShownInTree || _seen.Contains(go) || !WorldStop(go)) continue;
            if (!TryWorldPlace(go, cam, out var place, out var shape)) continue;
            if (IsPanel(place)) continue;
            if (FindPressPoint(go, cam, shape) is { } at) AddStop(go, place, at);
        }
    }

    private static bool WorldStop(SceneObject go)
    {
        foreach (var c in go.components)
        {
            if (!Callbacks.IsLive(c)) continue;
            if (c is SpriteButton or ICarriable) return true;
            if (c is Focusable f && !f.Skip) return true;
        }
        return false;
    }

    /// <summary>The screen box of the object's first collider that takes presses.</summary>
    private static bool TryWorldPlace(SceneObject go, Camera cam, out FocusPlace place, out Shape2D shape)
    {
        foreach (var c in go.components)
        {
            if (c is Collider c2 && c2.Participates) shape = c2.ComputeShape();
            else if (c is Collider3D c3 && c3.Participates) shape = c3.ComputeShape();
            else continue;
            if (shape.IsEmpty) continue;
            var lo = cam.WorldToScreen(new Vector3(shape.min, 0));
            var hi = cam.WorldToScreen(new Vector3(shape.max, 0));
            var min = new Vector2(MathF.Min(lo.X, hi.X), MathF.Min(lo.Y, hi.Y));
            var max = new Vector2(MathF.Max(lo.X, hi.X), MathF.Max(lo.Y, hi.Y));
            place = new FocusPlace((min + max) / 2, max - min);
            return true;
        }
        place = default;
        shape = default;
        return false;
    }

    /// <summary>A point of the object's shape where a press would reach it (its middle if it can), or null if none does.</summary>
    private Vector2? FindPressPoint(SceneObject go, Camera cam, in Shape2D shape)
    {
        var mid = (shape.min + shape.max) / 2;
        var quarter = (shape.max - shape.min) / 4;
        for (int i = 0; i < 5; i++)
        {
            var w = i switch
            {
                0 => mid,
                1 => mid + new Vector2(0, quarter.Y),
                2 => mid - new Vector2(0, quarter.Y),
                3 => mid - new Vector2(quarter.X, 0),
                _ => mid + new Vector2(quarter.X, 0),
            };
            var s3 = cam.WorldToScreen(new Vector3(w, 0));
            var s = new Vector2(s3.X, s3.Y);
            if (!OnScreen(s) || HitInterface(s) is not null) continue;
            if (HitWorld(s)?.Owner == go) return s;
        }
        return null;
    }

    // ---- while carrying: the spots it may go to ----

    private void FindDropSpots(SceneObject carried)
    {
        var cam = Camera.Main;
        if (cam is null) return;
        _spots.Clear();
        var all = _world.AllObjects;
        for (int k = 0; k < all.Count; k++)
        {
            var go = all[k];
            if (!go.IsShownInTree) continue;
            foreach (var c in go.components)
                if (c is IDropSpots d && Callbacks.IsLive(c)) d.AddDropSpots(carried, _spots);
        }
        foreach (var spot in _spots)
        {
            if (!EngineObject.Alive(spot) || !spot.IsShownInTree || _seen.Contains(spot)) continue;
            if (!TryWorldPlace(spot, cam, out var place, out _) || !OnScreen(place.Centre)) continue;
            AddStop(spot, place, place.Centre);
        }
        _spots.Clear();
    }

    // ---- the hint: the stop it shows comes first ----

    private SceneObject? FindLead(bool carrying)
    {
        var cam = Camera.Main;
        if (cam is null || _focus.stops.Count == 0) return null;
        var all = _world.AllObjects;
        for (int k = 0; k < all.Count; k++)
        {
            var go = all[k];
            if (!go.IsShownInTree) continue;
            foreach (var c in go.components)
            {
                if (c is not IFocusHint hint || !Callbacks.IsLive(c) || !hint.HintsAt(out var thing, out var spot)) continue;
                var p3 = cam.WorldToScreen(carrying ? spot : thing);
                if (NearestStop(new Vector2(p3.X, p3.Y)) is { } found) return found;
            }
        }
        return null;
    }

    /// <summary>The stop under the point, or the nearest one within a hand's reach of it.</summary>
    private SceneObject? NearestStop(Vector2 p)
    {
        const float Reach = 80f;
        SceneObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var s in _focus.stops)
        {
            if (s.Place.Contains(p)) return s.Object;
            float d = Vector2.Distance(s.Place.Centre, p) - MathF.Max(s.Place.Size.X, s.Place.Size.Y) / 2;
            if (d < Reach && d < bestDistance) { best = s.Object; bestDistance = d; }
        }
        return best;
    }
}
