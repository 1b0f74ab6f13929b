namespace Game.Effects;

/// <summary>Pulses a button up to 1.1, 0.5 s, easeOutElastic, ping-pong.</summary>
public sealed class ButtonPulseEffect : GameComponent
{
    protected override void OnStarted()
        => Tweens.ScaleTo(Owner, new TweenArgs { X = 1.1f, Y = 1.1f, Time = 0.5f, Ease = Easing.OutElastic, Loop = LoopType.PingPong });
}
