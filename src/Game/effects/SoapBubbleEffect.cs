namespace Game.Effects;

/// <summary>Bounces a soap bubble to full size once, 1 s, easeOutBounce.</summary>
public sealed class SoapBubbleEffect : GameComponent
{
    protected override void OnStarted()
        => Tweens.ScaleTo(Owner, new TweenArgs { X = 1f, Y = 1f, Time = 1f, Ease = Easing.OutBounce });
}
