namespace Game.Effects;

// Hint and feedback effects that start one endless tween on their own object when the scene starts.
// All work in world space without delay unless noted.

/// <summary>Breathes along x: scale x to 0.98 at speed 0.1, linear, ping-pong.</summary>
public sealed class ArrowBreatheEffect : GameComponent
{
    protected override void OnStarted()
        => Tweens.ScaleTo(Owner, new TweenArgs { X = 0.98f, Speed = 0.1f, Ease = Easing.Linear, Loop = LoopType.PingPong });
}
