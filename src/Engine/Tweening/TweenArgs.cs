namespace Engine;

/// <summary>
/// What a key/value tween does and how; every value left unset takes its default: 1 s, no delay,
/// <see cref="Easing.OutExpo"/>, world space, no loop. A value: starting a tween reads it and keeps nothing of it, so
/// <c>new TweenArgs { ... }</c> in place costs no allocation. Made with <c>new</c> (not <c>default</c>, which has a time of 0).
/// </summary>
public readonly record struct TweenArgs
{
    public const float DefaultTime = 1f;
    public const Easing DefaultEase = Easing.OutExpo;

    public TweenArgs() { }

    /// <summary>Target axes (world units, scale factors or degrees); axes left unset keep their value.</summary>
    public float? X { get; init; }
    public float? Y { get; init; }
    public float? Z { get; init; }
    /// <summary>The whole target (a position, scale or set of angles); <see cref="X"/>, <see cref="Y"/>, <see cref="Z"/> override its axes.</summary>
    public Vector3? To { get; init; }
    /// <summary>Go to where this transform is (its position, scale or angles) when the delay ends.</summary>
    public Transform? ToObject { get; init; }
    /// <summary>The offset of a move-by, or the largest angles of a shake (degrees).</summary>
    public Vector3? Amount { get; init; }
    /// <summary>The colour alpha a fade ends on, 0..1.</summary>
    public float Alpha { get; init; }
    /// <summary>A fade includes the children (hidden ones too).</summary>
    public bool IncludeChildren { get; init; } = true;

    /// <summary>Seconds the tween lasts.</summary>
    public float Time { get; init; } = DefaultTime;
    /// <summary>Units (or degrees) per second; when above 0 the time is the distance over the speed.</summary>
    public float Speed { get; init; }
    /// <summary>Seconds before the tween starts; its start values are read when the delay ends.</summary>
    public float Delay { get; init; }
    public Easing Ease { get; init; } = DefaultEase;
    public LoopType Loop { get; init; } = LoopType.None;
    /// <summary>Move and turn in the parent's space rather than the world's.</summary>
    public bool Local { get; init; }
    /// <summary>Run in real time, not held by the time scale.</summary>
    public bool RealTime { get; init; }

    /// <summary>The operation called by name when the tween completes, and at the end of every cycle of a loop.</summary>
    public string? Then { get; init; }
    /// <summary>The object <see cref="Then"/> is called on (default: the tweened object).</summary>
    public SceneObject? ThenTarget { get; init; }
    /// <summary>The argument given to <see cref="Then"/> when it takes one.</summary>
    public object? ThenArg { get; init; }
    /// <summary>
    /// Called when the tween completes, and at the end of every cycle of a loop, after <see cref="Then"/>: a call that
    /// is not looked up by name (nothing to find or prepare the first time it is made).
    /// </summary>
    public Action? ThenDo { get; init; }
    /// <summary>The operation called by name when the delay ends and the tween begins.</summary>
    public string? OnBegin { get; init; }
    public SceneObject? OnBeginTarget { get; init; }
    public object? OnBeginArg { get; init; }

    /// <summary>The target axes of a move, scale or turn.</summary>
    internal AxisTarget Axes(Vector3? vector)
    {
        var a = new AxisTarget();
        if (vector is { } v) { a.Set(0, v.X); a.Set(1, v.Y); a.Set(2, v.Z); }
        a.follow = ToObject;
        if (X is { } x) a.Set(0, x);
        if (Y is { } y) a.Set(1, y);
        if (Z is { } z) a.Set(2, z);
        return a;
    }
}

/// <summary>Axes named by a tween (the others keep their value), or a transform to go to.</summary>
internal struct AxisTarget
{
    internal Vector3 value;
    internal bool x, y, z;
    internal Transform? follow;

    internal void Set(int axis, float v)
    {
        switch (axis)
        {
            case 0: value.X = v; x = true; break;
            case 1: value.Y = v; y = true; break;
            default: value.Z = v; z = true; break;
        }
    }

    internal readonly bool Any => x || y || z || follow is not null;

    /// <summary><paramref name="current"/> with the named axes replaced (or the followed transform's value, then the axes).</summary>
    internal readonly Vector3 Resolve(Vector3 current, TransformChannel channel)
    {
        var r = follow is not null && !follow.IsDestroyed ? TransformChannels.Read(follow, channel) : current;
        if (x) r.X = value.X;
        if (y) r.Y = value.Y;
        if (z) r.Z = value.Z;
        return r;
    }
}
