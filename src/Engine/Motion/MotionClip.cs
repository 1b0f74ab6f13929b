namespace Engine;

/// <summary>An operation sent by name to the animator's object when the clip reaches <see cref="Time"/> seconds.</summary>
public readonly record struct MotionEvent(float Time, string Operation);

/// <summary>
/// A keyframe animation: curves of properties of the animated object and its descendants, plus events.
/// Its <see cref="Length"/> is the one given, else the time of its last key or event. Built fluently:
/// <code>
/// var open = new MotionClip("cap_open", 0.6f)
///     .RotateZ("cap", (0, 0), (0.6f, 110))
///     .MoveY("cap", (0, 0), (0.6f, 0.8f)).Relative()
///     .Active("cap", (0.6f, false))
///     .Event(0.6f, "CapOpened");
/// </code>
/// </summary>
public sealed class MotionClip
{
    private readonly List<MotionTrack> _curves = new();
    private readonly List<MotionEvent> _events = new();
    private float _length;
    private int _lastStart = -1;

    public string Name { get; set; }
    /// <summary>Starts over at its end instead of holding the last frame.</summary>
    public bool Loop { get; set; }

    public IReadOnlyList<MotionTrack> Curves => _curves;
    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<MotionEvent> Events => _events;

    public MotionClip(string name, float length = 0f, bool loop = false)
    {
        this.Name = name ?? "";
        _length = Math.Max(0f, length);
        this.Loop = loop;
    }

    /// <summary>Seconds; when not set, the time of the last key or event.</summary>
    public float Length
    {
        get
        {
            if (_length > 0) return _length;
            float t = 0f;
            foreach (var c in _curves) t = Math.Max(t, c.LastTime);
            if (_events.Count > 0) t = Math.Max(t, _events[^1].Time);
            return t;
        }
        set => _length = Math.Max(0f, value);
    }

    public MotionClip Add(MotionTrack curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        _lastStart = _curves.Count;
        _curves.Add(curve);
        return this;
    }

    /// <summary>Adds an event at <paramref name="time"/> seconds that sends <paramref name="functionName"/> to the animator's object.</summary>
    public MotionClip Event(float time, string functionName)
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        int i = _events.Count;
        while (i > 0 && _events[i - 1].Time > time) i--;
        _events.Insert(i, new MotionEvent(time, functionName));
        return this;
    }

    /// <summary>Keys (time s, value) of a property of the object at <paramref name="path"/> ("" itself).</summary>
    public MotionClip Animate(string path, AnimatedProperty property, Interpolation interpolation, params (float time, float value)[] keys)
    {
        var curve = new MotionTrack(path, property);
        foreach (var (t, v) in keys) curve.AddKey(t, v, interpolation);
        return Add(curve);
    }

    public MotionClip Animate(string path, AnimatedProperty property, params (float time, float value)[] keys)
        => Animate(path, property, Interpolation.Linear, keys);

    public MotionClip Animate(AnimatedProperty property, params (float time, float value)[] keys)
        => Animate("", property, Interpolation.Linear, keys);

    /// <summary>Makes the curves of the previous call offsets from the values before animating (see <see cref="MotionTrack.Relative"/>).</summary>
    public MotionClip Relative()
    {
        if (_lastStart < 0) throw new InvalidOperationException("Relative() follows the curve it applies to.");
        for (int i = _lastStart; i < _curves.Count; i++) _curves[i].Relative = true;
        return this;
    }

    public MotionClip MoveX(params (float time, float value)[] keys) => Animate("", AnimatedProperty.PositionX, keys);
    public MotionClip MoveX(string path, params (float time, float value)[] keys) => Animate(path, AnimatedProperty.PositionX, keys);
    public MotionClip MoveY(params (float time, float value)[] keys) => Animate("", AnimatedProperty.PositionY, keys);
    public MotionClip MoveY(string path, params (float time, float value)[] keys) => Animate(path, AnimatedProperty.PositionY, keys);
    public MotionClip ScaleX(params (float time, float value)[] keys) => Animate("", AnimatedProperty.ScaleX, keys);
    public MotionClip ScaleX(string path, params (float time, float value)[] keys) => Animate(path, AnimatedProperty.ScaleX, keys);
    public MotionClip ScaleY(params (float time, float value)[] keys) => Animate("", AnimatedProperty.ScaleY, keys);
    public MotionClip ScaleY(string path, params (float time, float value)[] keys) => Animate(path, AnimatedProperty.ScaleY, keys);
    public MotionClip RotateZ(params (float time, float value)[] keys) => Animate("", AnimatedProperty.RotationZ, keys);
    public MotionClip RotateZ(string path, params (float time, float value)[] keys) => Animate(path, AnimatedProperty.RotationZ, keys);
    public MotionClip Fade(params (float time, float value)[] keys) => Animate("", AnimatedProperty.Alpha, keys);
    public MotionClip Fade(string path, params (float time, float value)[] keys) => Animate(path, AnimatedProperty.Alpha, keys);

    /// <summary>Scale x and y together.</summary>
    public MotionClip Scale(params (float time, float value)[] keys) => Scale("", keys);
    public MotionClip Scale(string path, params (float time, float value)[] keys)
    {
        Animate(path, AnimatedProperty.ScaleX, keys);
        int first = _curves.Count - 1;
        Animate(path, AnimatedProperty.ScaleY, keys);
        _lastStart = first;
        return this;
    }

    /// <summary>A flip-book: each frame shows for <paramref name="frameSeconds"/>, starting at 0.</summary>
    public MotionClip Sprites(string path, float frameSeconds, params Sprite?[] frames)
    {
        var curve = new MotionTrack(path, AnimatedProperty.Sprite);
        for (int i = 0; i < frames.Length; i++) curve.AddSprite(i * frameSeconds, frames[i]);
        Add(curve);
        if (_length <= 0 && frames.Length > 0) _length = frames.Length * frameSeconds;
        return this;
    }

    public MotionClip Sprites(float frameSeconds, params Sprite?[] frames) => Sprites("", frameSeconds, frames);

    /// <summary>Pictures shown from the given times.</summary>
    public MotionClip SpriteKeys(string path, params (float time, Sprite? sprite)[] keys)
    {
        var curve = new MotionTrack(path, AnimatedProperty.Sprite);
        foreach (var (t, s) in keys) curve.AddSprite(t, s);
        return Add(curve);
    }

    /// <summary>Shows or hides the object at <paramref name="path"/> from the given times.</summary>
    public MotionClip Active(string path, params (float time, bool active)[] keys)
    {
        var curve = new MotionTrack(path, AnimatedProperty.Active);
        foreach (var (t, on) in keys) curve.AddKey(t, on ? 1f : 0f, Interpolation.Step);
        return Add(curve);
    }

    public override string ToString() => Name;
}
