namespace Engine;

/// <summary>The kinds of key/value tween; a new tween of a kind replaces the running one of that kind on its object.</summary>
public enum TweenKind { Move, Scale, Rotate, Fade, Shake }

/// <summary>
/// A tween of the key/value facility: it works on an object, holds still while the object is inactive,
/// and calls its start and completion operations by name.
/// </summary>
internal abstract class KeyTween : Tween
{
    internal TweenKind kind;
    internal bool isLocal;
    /// <summary>Units per second; when above 0 the duration is the distance divided by it.</summary>
    internal float speed;
    internal string? onStart, onComplete;
    internal SceneObject? onStartTarget, onCompleteTarget;
    internal object? onStartParams, onCompleteParams;
    internal Action? onCompleteAction;

    private protected KeyTween(SceneObject owner, TweenKind kind) : base(owner) => this.kind = kind;

    private protected void Rearm(SceneObject newOwner, TweenKind newKind)
    {
        Rearm(newOwner);
        kind = newKind;
        isLocal = false;
        speed = 0;
        onStart = onComplete = null;
        onStartTarget = onCompleteTarget = null;
        onStartParams = onCompleteParams = null;
        onCompleteAction = null;
    }

    internal override bool TargetDestroyed => owner.IsDestroyed;
    internal override bool CanAdvance => !paused && owner.IsShownInTree;

    private protected sealed override void Begin()
    {
        system.ReplaceRunning(this);
        Prepare();
        if (speed > 0f && TryDistance(out var d)) duration = d / speed;
        TweenCallbacks.Send(onStartTarget ?? owner, onStart, onStartParams);
    }

    /// <summary>Reads start values and works out the end values.</summary>
    private protected abstract void Prepare();

    /// <summary>The distance covered, for tweens given a speed.</summary>
    private protected abstract bool TryDistance(out float distance);

    private protected override void Completed()
    {
        TweenCallbacks.Send(onCompleteTarget ?? owner, onComplete, onCompleteParams);
        if (onCompleteAction is null) return;
        try { onCompleteAction(); }
        catch (Exception e) { Log.Exception(e); }
    }

    /// <summary>A looping tween calls its completion at the end of every cycle, its end value written first.</summary>
    private protected override void CycleEnded(bool reversed)
    {
        if (string.IsNullOrEmpty(onComplete) && onCompleteAction is null) return;
        Apply(reversed ? 0f : 1f);
        Completed();
    }
}

/// <summary>
/// Moves, scales or turns an object towards a target (or by an amount, or to a fixed end). Nothing outside the
/// tween system holds one, so a finished one is kept as a spare and used again for the next (see <see cref="TweenSystem"/>).
/// </summary>
internal sealed class VectorTween : KeyTween
{
    private TransformChannel _channel;
    internal AxisTarget target;
    internal bool relative;
    internal Vector3 amount;
    internal bool hasFixedEnd;
    internal Vector3 fixedEnd;
    private Vector3 _start, _end;
    private bool _planar;

    internal VectorTween(SceneObject owner, TweenKind kind, TransformChannel channel)
        : base(owner, kind) => _channel = channel;

    /// <summary>A spare made new: as if constructed with these arguments.</summary>
    internal VectorTween Rearm(SceneObject newOwner, TweenKind newKind, TransformChannel channel)
    {
        Rearm(newOwner, newKind);
        _channel = channel;
        target = default;
        relative = hasFixedEnd = _planar = false;
        amount = fixedEnd = _start = _end = default;
        return this;
    }

    private protected override void Prepare()
    {
        var t = owner.Transform;
        _start = TransformChannels.Read(t, _channel);
        _end = hasFixedEnd ? fixedEnd : relative ? _start + amount : target.Resolve(_start, _channel);
        _planar = _channel == TransformChannel.WorldEuler && TransformChannels.Planar(t, _start, _end);
    }

    private protected override bool TryDistance(out float distance)
    {
        distance = Vector3.Distance(_start, _end);
        return true;
    }

    private protected override void Apply(float progress)
        => TransformChannels.Write(owner.Transform, _channel, TransformChannels.Lerp(_start, _end, EasingCurves.Evaluate(ease, progress)), _planar);
}

/// <summary>Fades the colour alpha of an object's sprites and interface graphics (and those of its children).</summary>
internal sealed class FadeTween : KeyTween
{
    internal float alpha;
    internal bool includeChildren = true;
    private SpriteDrawer[] _sprites = [];
    private ScreenGraphic[] _graphics = [];
    private float[] _startAlphas = [];

    internal FadeTween(SceneObject owner) : base(owner, TweenKind.Fade) { }

    private protected override void Prepare()
    {
        _sprites = includeChildren ? owner.GetComponentsInChildren<SpriteDrawer>(true) : owner.GetComponents<SpriteDrawer>();
        _graphics = includeChildren ? owner.GetComponentsInChildren<ScreenGraphic>(true) : owner.GetComponents<ScreenGraphic>();
        _startAlphas = new float[_sprites.Length + _graphics.Length];
        for (int i = 0; i < _sprites.Length; i++) _startAlphas[i] = _sprites[i].Color.A;
        for (int i = 0; i < _graphics.Length; i++) _startAlphas[_sprites.Length + i] = _graphics[i].Color.A;
    }

    private protected override bool TryDistance(out float distance)
    {
        distance = 0f;
        foreach (var a in _startAlphas) distance = MathF.Max(distance, MathF.Abs(alpha - a));
        return true;
    }

    private protected override void Apply(float progress)
    {
        float e = EasingCurves.Evaluate(ease, progress);
        for (int i = 0; i < _sprites.Length; i++)
        {
            var s = _sprites[i];
            if (!s.IsDestroyed) s.Color = s.Color with { A = TransformChannels.Lerp(_startAlphas[i], alpha, e) };
        }
        for (int i = 0; i < _graphics.Length; i++)
        {
            var g = _graphics[i];
            if (!g.IsDestroyed) g.Color = g.Color with { A = TransformChannels.Lerp(_startAlphas[_sprites.Length + i], alpha, e) };
        }
    }
}

/// <summary>
/// Shakes the Euler angles around their start value by up to the amount (degrees per axis), shrinking
/// linearly to nothing over the duration, and ends exactly on the start value. Easing does not apply.
/// </summary>
internal sealed class ShakeTween : KeyTween
{
    private readonly TransformChannel _channel;
    internal Vector3 amount;
    private Vector3 _start;
    private bool _planar;
    private uint _rng;

    internal ShakeTween(SceneObject owner, bool isLocal) : base(owner, TweenKind.Shake)
    {
        this.isLocal = isLocal;
        _channel = isLocal ? TransformChannel.LocalEuler : TransformChannel.WorldEuler;
    }

    private protected override void Prepare()
    {
        var t = owner.Transform;
        _start = TransformChannels.Read(t, _channel);
        _planar = _channel == TransformChannel.WorldEuler && TransformChannels.Planar(t, _start, _start + new Vector3(amount.X, amount.Y, 0));
        _rng = system.NextSeed();
    }

    private protected override bool TryDistance(out float distance)
    {
        distance = 0f;
        return false;
    }

    private protected override void Apply(float progress)
    {
        var value = _start;
        if (progress < 1f)
        {
            float left = 1f - progress;
            value += new Vector3(amount.X * left * Noise(), amount.Y * left * Noise(), amount.Z * left * Noise());
        }
        TransformChannels.Write(owner.Transform, _channel, value, _planar);
    }

    /// <summary>A pseudo-random number in [−1, 1] (xorshift).</summary>
    private float Noise()
    {
        _rng ^= _rng << 13;
        _rng ^= _rng >> 17;
        _rng ^= _rng << 5;
        return (_rng >> 8) * (2f / 16777216f) - 1f;
    }
}
