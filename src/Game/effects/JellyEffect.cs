namespace Game.Effects;

/// <summary>
/// Jelly wobble: squashes to (0.9, 1) in 0.3 s, ping-pong; the end of the first squash calls <see cref="Stretch"/>,
/// whose stretch to (1, 0.9), 0.8 s, ping-pong, replaces it for good. The call is made when the effect is created,
/// so that an effect switched on later (the big level-complete coins carry one) makes nothing new.
/// </summary>
public sealed class JellyEffect : GameComponent
{
    private Action? stretch;

    protected override void OnCreated() => stretch = Stretch;

    protected override void OnStarted()
        => Tweens.ScaleTo(Owner, new TweenArgs { X = 0.9f, Y = 1f, Time = 0.3f, Ease = Easing.OutElastic, Loop = LoopType.PingPong, ThenDo = stretch });

    public void Stretch()
        => Tweens.ScaleTo(Owner, new TweenArgs { X = 1f, Y = 0.9f, Time = 0.8f, Ease = Easing.OutElastic, Loop = LoopType.PingPong });
}
