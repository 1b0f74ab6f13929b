namespace Game.Effects;

/// <summary>An endless spin: three clockwise turns at 45°/s, restarting from the start angle.</summary>
public sealed class EndlessSpin : GameComponent
{
    protected override void OnStarted()
        => Tweens.RotateTo(Owner, new TweenArgs { Z = -1080f, Speed = 45f, Ease = Easing.Linear, Loop = LoopType.Loop });
}
