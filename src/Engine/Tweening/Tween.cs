namespace Engine;

/// <summary>
/// A running tween of either facility: its clock (delay, duration, loops), its easing and its state.
/// Start values are read when the delay is over; then each frame the tween writes its value for the
/// progress reached. Nothing is allocated per frame.
/// </summary>
public abstract class Tween
{
    /// <summary>Slack, in seconds, for a frame that lands a hair before the end (sums of float frame times).</summary>
    private const double Epsilon = 1e-6;

    internal TweenSystem system = null!;
    internal SceneObject owner;
    internal float duration;
    internal double delayLeft;
    internal Easing ease;
    internal LoopType loopType;
    /// <summary>Cycles to play; −1 repeats for ever.</summary>
    internal int loops = 1;
    internal bool ignoreTimeScale;
    internal bool paused;
    internal int createdFrame;
    internal bool begun;
    internal bool alive = true;
    private double _elapsed;
    private int _cycles;

    private protected Tween(SceneObject owner) => this.owner = owner;

    /// <summary>Back to the state of a new tween on <paramref name="newOwner"/> (for a tween taken from the spares).</summary>
    private protected void Rearm(SceneObject newOwner)
    {
        owner = newOwner;
        duration = 0;
        delayLeft = 0;
        ease = default;
        loopType = default;
        loops = 1;
        ignoreTimeScale = paused = begun = false;
        createdFrame = 0;
        alive = true;
        _elapsed = 0;
        _cycles = 0;
    }

    /// <summary>False once the tween has completed or was killed.</summary>
    public bool IsActive() => alive;

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying() => alive && !paused;

    /// <summary>True when the object (or component) the tween writes to has been destroyed.</summary>
    internal abstract bool TargetDestroyed { get; }

    /// <summary>Whether the clock runs this frame (the key/value facility holds still on inactive objects).</summary>
    internal virtual bool CanAdvance => !paused;

    /// <summary>Reads the start values (and works out the end values) when the delay is over.</summary>
    private protected abstract void Begin();

    /// <summary>Writes the value at <paramref name="progress"/> (0 at the start value, 1 at the end value), before easing.</summary>
    private protected abstract void Apply(float progress);

    /// <summary>Runs the completion callback.</summary>
    private protected abstract void Completed();

    /// <summary>A cycle of a looping tween has ended (<paramref name="reversed"/>: it was a way back); the next one follows unless this stops the tween.</summary>
    private protected virtual void CycleEnded(bool reversed) { }

    /// <summary>Stops where it is; no callback.</summary>
    internal void Cancel() => alive = false;

    private bool Reversed => loopType == LoopType.PingPong && (_cycles & 1) == 1;

    /// <summary>Begins at once if nothing holds it back; reaches the end at once when the duration is 0.</summary>
    internal void StartNow()
    {
        if (!alive || begun || delayLeft > 0 || !CanAdvance) return;
        DoBegin();
        if (alive && duration <= 0) Finish();
    }

    private void DoBegin()
    {
        begun = true;
        Begin();
    }

    /// <summary>Advances the clock by <paramref name="dt"/> seconds.</summary>
    internal void Step(float dt)
    {
        if (!alive) return;
        if (TargetDestroyed) { alive = false; return; }
        if (dt <= 0f || !CanAdvance) return;
        double t = dt;
        if (!begun)
        {
            if (delayLeft > t + Epsilon) { delayLeft -= t; return; }
            t = Math.Max(0, t - delayLeft);
            delayLeft = 0;
            DoBegin();
            if (!alive) return;
            if (duration <= 0) { Finish(); return; }
        }
        _elapsed += t;
        while (_elapsed >= duration - Epsilon)
        {
            if (loops >= 0 && _cycles + 1 >= loops) { Finish(); return; }
            CycleEnded(Reversed);
            if (!alive) return;
            _elapsed = Math.Max(0, _elapsed - duration);
            _cycles++;
            if (loops < 0 && _cycles >= 1 << 30) _cycles -= 1 << 30; // keeps the parity
        }
        float p = (float)(_elapsed / duration);
        Apply(Reversed ? 1f - p : p);
    }

    /// <summary>Writes the final value of the last cycle and completes (callback included).</summary>
    internal void Finish()
    {
        if (!alive) return;
        if (!begun) DoBegin();
        if (loops > 0) _cycles = loops - 1;
        Apply(Reversed ? 0f : 1f);
        alive = false;
        if (loops >= 0) Completed();
    }
}
