namespace Game.Core;

/// <summary>
/// Idle life for a resting object: it grows to <see cref="PeakScale"/> of its size and back over
/// <see cref="PeriodSeconds"/> seconds, without end (1.08 over 1.2 s marks the next thing to touch; 1.02 over
/// 3 s is a gentle breath). Put it on a holder, so that the object's own touch motion stays free.
/// </summary>
public sealed class IdlePulse : GameComponent
{
    public float PeakScale { get; set; } = 1.08f;
    public float PeriodSeconds { get; set; } = 1.2f;
    /// <summary>Seconds before the first pulse.</summary>
    public float DelaySeconds { get; set; }

    protected override void OnStarted()
    {
        var s = Transform.LocalScale;
        Tweens.ScaleTo(Owner, new TweenArgs { X = s.X * PeakScale, Y = s.Y * PeakScale, Time = PeriodSeconds / 2, Delay = DelaySeconds, Ease = Easing.InOutSine, Loop = LoopType.PingPong, RealTime = true });
    }
}
