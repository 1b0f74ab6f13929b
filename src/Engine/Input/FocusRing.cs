namespace Engine;

/// <summary>A box on the screen in design pixels (origin bottom-left, y up): where the focus ring is drawn.</summary>
public readonly record struct FocusPlace(Vector2 Centre, Vector2 Size)
{
    public bool Contains(Vector2 p) => MathF.Abs(p.X - Centre.X) <= Size.X / 2 && MathF.Abs(p.Y - Centre.Y) <= Size.Y / 2;
}

/// <summary>
/// The focus ring of the keyboard and the gamepad: the things that can be touched now (its stops), in order, the one
/// it is on, and where it is drawn. The input system fills it every frame while it is shown (see
/// InputSystem.Focus.cs); the window draws it from <see cref="Shown"/> and <see cref="Place"/>.
/// </summary>
public sealed class FocusRing
{
    /// <summary>Seconds the ring (and a carried object the press key takes to its spot) takes from one place to the next.</summary>
    public const float GlideSeconds = 0.15f;

    internal struct Stop
    {
        public SceneObject Object;
        public FocusPlace Place;
        /// <summary>Where a press on it goes: a point at which the pointer would touch it.</summary>
        public Vector2 PressAt;
        public int Order;
        public int Row;
    }

    internal readonly List<Stop> stops = new();
    private readonly List<SceneObject> _objects = new();
    private SceneObject? _current, _lead;
    private FocusPlace _from, _place;
    private float _glide = 1f;

    /// <summary>Whether the ring is on the screen: from the first key or button press that moves or presses until the pointer next moves.</summary>
    public bool Shown { get; private set; }

    /// <summary>The stop the ring is on, or null when nothing can be touched.</summary>
    public SceneObject? Current => Shown && EngineObject.Alive(_current) ? _current : null;

    /// <summary>The stop the shown hint points at, or null.</summary>
    public SceneObject? Lead => _lead;

    /// <summary>The things the ring may stop at now, in its order (the first is where it starts).</summary>
    public IReadOnlyList<SceneObject> Stops
    {
        get
        {
            _objects.Clear();
            foreach (var s in stops) _objects.Add(s.Object);
            return _objects;
        }
    }

    /// <summary>Where the ring is drawn now: on its stop, or on its way there.</summary>
    public FocusPlace Place
    {
        get
        {
            if (_glide >= 1f) return _place;
            float k = _glide * _glide * (3f - 2f * _glide);
            return new FocusPlace(Vector2.Lerp(_from.Centre, _place.Centre, k), Vector2.Lerp(_from.Size, _place.Size, k));
        }
    }

    internal void Show() => Shown = true;

    internal void Hide()
    {
        Shown = false;
        _current = null;
        _lead = null;
        stops.Clear();
    }

    internal int IndexOfCurrent()
    {
        for (int i = 0; i < stops.Count; i++)
            if (stops[i].Object == _current) return i;
        return -1;
    }

    internal bool TryCurrentStop(out Stop stop)
    {
        int i = IndexOfCurrent();
        stop = i >= 0 ? stops[i] : default;
        return i >= 0;
    }

    /// <summary>
    /// Takes the stops found this frame (already in order, the hinted one first) and the hinted one: the ring goes to
    /// the hinted stop when the hint moves on to it, and to the first stop when its own went away.
    /// </summary>
    internal void Settle(SceneObject? lead, bool snap)
    {
        bool leadMoved = lead is not null && lead != _lead;
        _lead = lead;
        if (leadMoved) MoveTo(lead!, snap);
        else if (IndexOfCurrent() < 0)
        {
            if (stops.Count > 0) MoveTo(stops[0].Object, snap);
            else _current = null;
        }
        if (TryCurrentStop(out var s)) _place = s.Place; // follows a stop that moves
    }

    /// <summary>One stop on (<paramref name="by"/> 1) or back (-1), round the end.</summary>
    internal void Step(int by)
    {
        if (stops.Count == 0) return;
        int i = IndexOfCurrent();
        int next = i < 0 ? (by > 0 ? 0 : stops.Count - 1) : ((i + by) % stops.Count + stops.Count) % stops.Count;
        MoveTo(stops[next].Object, snap: false);
    }

    private void MoveTo(SceneObject go, bool snap)
    {
        if (go == _current) return;
        _from = Place;
        _current = go;
        for (int i = 0; i < stops.Count; i++)
            if (stops[i].Object == go) _place = stops[i].Place;
        _glide = snap ? 1f : 0f;
    }

    internal void Advance(float seconds) => _glide = MathF.Min(1f, _glide + seconds / GlideSeconds);
}
