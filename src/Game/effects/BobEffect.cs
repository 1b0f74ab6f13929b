namespace Game.Effects;

/// <summary>Base of the arrows that bob 0.2 units from where they stand at start and back, 0.5 s each way, easeOutSine.</summary>
public abstract class BobEffect : GameComponent
{
    /// <summary>The far point of the bob, from the position at start.</summary>
    private protected abstract Vector3 Target(Vector3 start);

    protected override void OnStarted()
        => Tweens.MoveTo(Owner, new TweenArgs { To = Target(Transform.Position), Time = 0.5f, Ease = Easing.OutSine, Loop = LoopType.PingPong });
}
