namespace Game;

/// <summary>
/// Idle life for a resting object: it grows to <see cref="amount"/> of its size and back over
/// <see cref="period"/> seconds, without end (1.08 over 1.2 s marks the next thing to touch; 1.02 over
/// 3 s is a gentle breath). Put it on a holder, so that the object's own touch motion stays free.
/// </summary>
public sealed class IdlePulse : GameComponent
{
    public float amount = 1.08f;
    public float period = 1.2f;
    /// <summary>Seconds before the first pulse.</summary>
    public float delay;

    protected override void OnStarted()
    {
        var s = Transform.LocalScale;
        Tweens.ScaleTo(Owner, new TweenArgs { X = s.X * amount, Y = s.Y * amount, Time = period / 2, Delay = delay, Ease = Easing.InOutSine, Loop = LoopType.PingPong, RealTime = true });
    }
}
