namespace Engine;

/// <summary>
/// Handle of a tween of the duration-based facility, set up by chaining:
/// <c>transform.TweenLocalPositionTo(to, 1f).Eased(Easing.Linear).Delayed(0.5f).Then(() => ...)</c>.
/// The start value is read when the delay is over (at the earliest on the next frame), so settings made
/// right after creation apply. Such a tween keeps running while its object is inactive and is killed
/// with its object or component.
/// </summary>
public sealed class DurationTween : Tween
{
    internal enum Kind { Move, LocalMove, Scale, Jump, LocalJump, Fill }

    private readonly Kind _kind;
    private readonly Component _target;
    private readonly Vector3 _to;
    private readonly float _fillTo;
    private readonly float _jumpPower;
    private readonly int _jumps;
    private Vector3 _from;
    private float _fillFrom;
    private Action? _onComplete;

    private DurationTween(Component target, Kind kind, float duration, Vector3 to, float fillTo = 0f, float jumpPower = 0f, int jumps = 0)
        : base(target.Owner)
    {
        _target = target;
        _kind = kind;
        _to = to;
        _fillTo = fillTo;
        _jumpPower = jumpPower;
        _jumps = Math.Max(1, jumps);
        this.duration = Math.Max(0f, duration);
        ease = DurationTweens.DefaultEase;
    }

    internal static DurationTween Vector(Transform target, Kind kind, Vector3 to, float duration) => Start(new DurationTween(target, kind, duration, to));

    internal static DurationTween Jump(Transform target, bool local, Vector3 to, float power, int jumps, float duration)
        => Start(new DurationTween(target, local ? Kind.LocalJump : Kind.Jump, duration, to, jumpPower: power, jumps: jumps));

    internal static DurationTween Fill(ScreenImage target, float to, float duration)
        => Start(new DurationTween(target, Kind.Fill, duration, default, fillTo: Math.Clamp(to, 0f, 1f)));

    private static DurationTween Start(DurationTween t)
    {
        World.Current.Tweens.Add(t);
        return t;
    }

    /// <summary>The component the tween writes to.</summary>
    internal Component Target => _target;

    public DurationTween Eased(Easing value) { ease = value; return this; }

    /// <summary>Waits this many seconds before starting; only before the tween has started.</summary>
    public DurationTween Delayed(float seconds)
    {
        if (!begun) delayLeft = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> cycles (−1: for ever); a yoyo cycle plays the tween backwards.</summary>
    public DurationTween Looped(int loops, LoopType type = LoopType.Restart)
    {
        this.loops = loops < 0 ? -1 : Math.Max(1, loops);
        loopType = type == LoopType.None ? LoopType.Loop : type;
        return this;
    }

    /// <summary>Called once when the last cycle ends (never for endless loops, nor when killed without completing).</summary>
    public DurationTween Then(Action action) { _onComplete = action; return this; }

    /// <summary>True: run in real time, also while the game is paused.</summary>
    public DurationTween InRealTime(bool ignoreTimeScale) { this.ignoreTimeScale = ignoreTimeScale; return this; }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and calls its completion.</summary>
    public void Stop(bool complete = false)
    {
        if (!alive) return;
        if (complete && !TargetDestroyed) Finish();
        else Cancel();
    }

    internal override bool TargetDestroyed => _target.IsDestroyed;

    private protected override void Begin()
    {
        var t = _target as Transform;
        switch (_kind)
        {
            case Kind.Move: case Kind.Jump: _from = t!.Position; break;
            case Kind.LocalMove: case Kind.LocalJump: _from = t!.LocalPosition; break;
            case Kind.Scale: _from = t!.LocalScale; break;
            case Kind.Fill: _fillFrom = ((ScreenImage)_target).Fill; break;
        }
    }

    private protected override void Apply(float progress)
    {
        float e = EasingCurves.Evaluate(ease, progress);
        switch (_kind)
        {
            case Kind.Move: ((Transform)_target).Position = TransformChannels.Lerp(_from, _to, e); break;
            case Kind.LocalMove: ((Transform)_target).LocalPosition = TransformChannels.Lerp(_from, _to, e); break;
            case Kind.Scale: ((Transform)_target).LocalScale = TransformChannels.Lerp(_from, _to, e); break;
            case Kind.Jump: ((Transform)_target).Position = JumpAt(e); break;
            case Kind.LocalJump: ((Transform)_target).LocalPosition = JumpAt(e); break;
            case Kind.Fill: ((ScreenImage)_target).Fill = TransformChannels.Lerp(_fillFrom, _fillTo, e); break;
        }
    }

    /// <summary>On the straight line from start to end, raised by a parabola of height <see cref="_jumpPower"/> per hop.</summary>
    private Vector3 JumpAt(float e)
    {
        var p = TransformChannels.Lerp(_from, _to, e);
        float hops = e * _jumps;
        float within = hops - MathF.Floor(hops);
        p.Y += 4f * _jumpPower * within * (1f - within);
        return p;
    }

    private protected override void Completed()
    {
        if (_onComplete is null) return;
        try { _onComplete(); }
        catch (Exception ex) { Log.Exception(ex); }
    }
}
