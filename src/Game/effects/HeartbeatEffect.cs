namespace Game.Effects;

/// <summary>Beats a heart down to 0.8, 0.5 s, easeOutElastic, ping-pong.</summary>
public sealed class HeartbeatEffect : GameComponent
{
    protected override void OnStarted()
        => Tweens.ScaleTo(Owner, new TweenArgs { X = 0.8f, Y = 0.8f, Time = 0.5f, Ease = Easing.OutElastic, Loop = LoopType.PingPong });
}
