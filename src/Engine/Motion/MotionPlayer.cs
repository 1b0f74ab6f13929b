namespace Engine;

public enum MotionTiming
{
    /// <summary>Scaled time: stops at time scale 0.</summary>
    Normal,
    /// <summary>Real time.</summary>
    RealTime,
}

/// <summary>
/// Plays the clips of a <see cref="Controller"/> on its object and the object's descendants, once a
/// frame after Update (scaled time unless <see cref="Timing"/> says otherwise, times <see cref="Speed"/>).
/// Switched off it holds its pose and its time; switched on again it plays on from there. A property's value
/// from before animating is captured when the animator first plays; <see cref="Restart"/> puts those values
/// back and returns to the default state at its first frame. When the state changes, properties the new clip
/// does not animate go back to those values too. Animation events send their operation name to the object
/// (<see cref="SceneObject.SendMessage"/>) exactly once each time the clip passes their time, also when a long
/// frame skips over it; a looping clip fires them on every loop. Events run after the frame's pose is written.
/// </summary>
public sealed class MotionPlayer : SwitchableComponent
{
    private const int MaxHopsPerFrame = 8;
    private const int MaxLoopsPerFrame = 1000;

    private MotionMachine? _controller;
    private List<MotionBinding> _bindings = new();
    /// <summary>
    /// The animated properties of the controller's clips (path and property, in the order the bindings are made) and
    /// each clip's curves mapped to them: planned when the controller is set, so that the first play, which binds
    /// them and reads their values from before animating, makes nothing new.
    /// </summary>
    private List<(string path, AnimatedProperty property)> _slots = new();
    private Dictionary<MotionClip, int[]> _maps = new();
    private bool[] _used = Array.Empty<bool>();
    private bool _bound;
    private MotionState? _state;
    private float _time;
    private bool _fresh = true;
    private int _version;
    private List<string> _triggers = new();
    private List<string> _firing = new();

    /// <summary>Multiplier of the animation time; 0 holds the pose, negative counts as 0.</summary>
    public float Speed = 1f;
    public MotionTiming Timing;

    /// <summary>The state machine played; changing it puts back the values from before animating and starts at its default state.</summary>
    public MotionMachine? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            RestoreAndUnbind();
            _controller = value;
            Plan();
            _state = null;
            _time = 0;
            _fresh = true;
            _version++;
        }
    }

    /// <summary>The current state's name (the default state's before the first frame), or null without states.</summary>
    public string? GetCurrentStateName() => (_state ?? _controller?.DefaultState)?.Name;

    public bool IsInState(string stateName) => GetCurrentStateName() == stateName;

    /// <summary>The current state's clip.</summary>
    public MotionClip? CurrentClip => (_state ?? _controller?.DefaultState)?.Clip;

    /// <summary>Seconds into the current state's clip (within the current loop).</summary>
    public float StateTime => _time;

    /// <summary>Progress through the current clip, 0..1.</summary>
    public float StateFraction
    {
        get
        {
            float len = CurrentClip?.Length ?? 0f;
            return len > 0 ? Math.Clamp(_time / len, 0f, 1f) : 1f;
        }
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it or <see cref="ClearTrigger"/>.</summary>
    public void Trigger(string trigger)
    {
        if (!_triggers.Contains(trigger)) _triggers.Add(trigger);
    }

    public void ClearTrigger(string trigger) => _triggers.Remove(trigger);

    public bool IsTriggerSet(string trigger) => _triggers.Contains(trigger);

    /// <summary>Jumps to a state, at <paramref name="normalizedTime"/> (0..1) of its clip.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var s = _controller?.Find(stateName);
        if (s is null)
        {
            Log.Warning($"Motion player on '{Name}': state '{stateName}' could not be found.");
            return;
        }
        EnsureBound();
        EnterState(s);
        _time = Math.Clamp(normalizedTime, 0f, 1f) * s.Clip.Length;
    }

    /// <summary>Puts back every animated value from before animating, clears triggers and returns to the default state at time 0.</summary>
    public void Restart()
    {
        RestoreAndUnbind();
        _state = null;
        _time = 0;
        _fresh = true;
        _triggers.Clear();
        _version++;
    }

    /// <summary>Advances the animation by <paramref name="seconds"/> of its own time (as a frame does, before <see cref="Speed"/>).</summary>
    public void Advance(float seconds)
    {
        if (_controller is null) return;
        EnsureBound();
        if (_state is null)
        {
            var first = _controller.DefaultState;
            if (first is null) return;
            EnterState(first);
        }
        ApplyTriggers();
        _firing.Clear();
        Run(Math.Max(0f, seconds));
        Sample();
        Fire();
    }

    protected internal override void AfterUpdate()
        => Advance((Timing == MotionTiming.RealTime ? GameTime.RealDelta : GameTime.Delta) * Math.Max(0f, Speed));

    internal override void ResetForClone()
    {
        base.ResetForClone();
        _bindings = new List<MotionBinding>();
        _slots = new List<(string path, AnimatedProperty property)>();
        _maps = new Dictionary<MotionClip, int[]>();
        _used = Array.Empty<bool>();
        _bound = false;
        _state = null;
        _time = 0;
        _fresh = true;
        _triggers = new List<string>(_triggers);
        _firing = new List<string>();
        Plan();
    }

    /// <summary>Adds an animator that plays <paramref name="clip"/> as its only state.</summary>
    public static MotionPlayer AddTo(SceneObject go, MotionClip clip, bool enabled = true)
        => AddTo(go, MotionMachine.ForClip(clip), enabled);

    public static MotionPlayer AddTo(SceneObject go, MotionMachine controller, bool enabled = true)
    {
        var a = go.AddComponent<MotionPlayer>();
        a.Controller = controller;
        a.Enabled = enabled;
        return a;
    }

    private void Run(float left)
    {
        int hops = 0;
        while (true)
        {
            var state = _state!;
            var clip = state.Clip;
            float len = clip.Length;
            if (!clip.Loop || len <= 0)
            {
                float target = Math.Min(_time + left, len);
                Collect(clip, _time, target);
                left = Math.Max(0f, left - (target - _time));
                _time = target;
                if (_time >= len && state.Next is not null && hops++ < MaxHopsPerFrame && TryEnter(state.Next)) continue;
                return;
            }
            int loops = 0;
            bool hopped = false;
            while (_time + left >= len)
            {
                Collect(clip, _time, len);
                left = Math.Max(0f, left - (len - _time));
                _time = 0;
                _fresh = true;
                if (state.Next is not null && hops++ < MaxHopsPerFrame && TryEnter(state.Next)) { hopped = true; break; }
                if (++loops >= MaxLoopsPerFrame) left %= len;
            }
            if (hopped) continue;
            Collect(clip, _time, _time + left);
            _time += left;
            return;
        }
    }

    /// <summary>Queues the events in (from, to], or [from, to] at the start of a pass.</summary>
    private void Collect(MotionClip clip, float from, float to)
    {
        bool inclusive = _fresh;
        _fresh = false;
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            float t = events[i].Time;
            if (t > to) break;
            if (inclusive ? t >= from : t > from) _firing.Add(events[i].Operation);
        }
    }

    private void Fire()
    {
        int version = _version;
        int n = _firing.Count;
        for (int i = 0; i < n && i < _firing.Count; i++)
        {
            var fn = _firing[i];
            if (Owner.SendMessage(fn) == 0)
                Log.Warning($"Motion event '{fn}' on '{Name}': no component has that operation.");
            if (_version != version || !IsLive) break;
        }
        _firing.Clear();
    }

    private void ApplyTriggers()
    {
        if (_triggers.Count == 0) return;
        var transitions = _controller!.Transitions;
        for (int k = 0; k < transitions.Count; k++) // by index: a trigger is set every flap or tap, so no enumerator
        {
            var t = transitions[k];
            if (t.From is not null && t.From != _state!.Name) continue;
            int i = _triggers.IndexOf(t.Trigger);
            if (i < 0) continue;
            var to = _controller.Find(t.To);
            if (to is null)
            {
                Log.Warning($"Motion player on '{Name}': transition on '{t.Trigger}' leads to the unknown state '{t.To}'.");
                continue;
            }
            _triggers.RemoveAt(i);
            EnterState(to);
            return;
        }
    }

    private bool TryEnter(string stateName)
    {
        var s = _controller!.Find(stateName);
        if (s is null)
        {
            Log.Warning($"Motion player on '{Name}': state '{_state!.Name}' is followed by the unknown state '{stateName}'.");
            return false;
        }
        EnterState(s);
        return true;
    }

    private void EnterState(MotionState s)
    {
        var previous = _state?.Clip;
        _state = s;
        _time = 0;
        _fresh = true;
        _version++;
        if (previous is null || ReferenceEquals(previous, s.Clip)) return;
        var map = MapFor(s.Clip);
        Array.Clear(_used);
        foreach (int b in map) _used[b] = true;
        for (int i = 0; i < _bindings.Count; i++)
            if (!_used[i]) _bindings[i].Restore();
    }

    private void Sample()
    {
        var clip = _state!.Clip;
        var map = MapFor(clip);
        var curves = clip.Curves;
        for (int i = 0; i < curves.Count && i < map.Length; i++)
        {
            var c = curves[i];
            var b = _bindings[map[i]];
            if (c.Property == AnimatedProperty.Sprite) b.ApplySprite(c.EvaluateSprite(_time));
            else b.Apply(c.Evaluate(_time), c.Relative);
        }
    }

    /// <summary>Maps the controller's clips to their properties, and makes room for their bindings.</summary>
    private void Plan()
    {
        _slots.Clear();
        _maps.Clear();
        if (_controller is null) return;
        foreach (var s in _controller.States) MapFor(s.Clip);
        _bindings.EnsureCapacity(_slots.Count);
    }

    private void EnsureBound()
    {
        if (_bound || _controller is null) return;
        _bound = true;
        var states = _controller.States;
        for (int i = 0; i < states.Count; i++) MapFor(states[i].Clip);
        BindSlots();
    }

    /// <summary>Binds the properties not bound yet, reading their values from before animating.</summary>
    private void BindSlots()
    {
        for (int i = _bindings.Count; i < _slots.Count; i++) _bindings.Add(new MotionBinding(Transform, _slots[i].path, _slots[i].property));
    }

    private int[] MapFor(MotionClip clip)
    {
        if (_maps.TryGetValue(clip, out var map) && map.Length == clip.Curves.Count) return map;
        map = new int[clip.Curves.Count];
        for (int i = 0; i < map.Length; i++)
        {
            var c = clip.Curves[i];
            int found = -1;
            for (int j = 0; j < _slots.Count && found < 0; j++)
                if (_slots[j].path == c.Path && _slots[j].property == c.Property) found = j;
            if (found < 0)
            {
                found = _slots.Count;
                _slots.Add((c.Path, c.Property));
            }
            map[i] = found;
        }
        _maps[clip] = map;
        if (_used.Length < _slots.Count) _used = new bool[_slots.Count];
        if (_bound) BindSlots();
        return map;
    }

    /// <summary>Puts back the values from before animating and lets go of the bindings (the plan stays).</summary>
    private void RestoreAndUnbind()
    {
        if (_bound)
            for (int i = _bindings.Count - 1; i >= 0; i--) _bindings[i].Restore();
        _bindings.Clear();
        _bound = false;
    }
}
