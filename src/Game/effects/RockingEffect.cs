namespace Game.Effects;

/// <summary>Rocks between −5° and +5°, 0.7 s each way (the big level-complete coins use it).</summary>
public sealed class RockingEffect : GameComponent
{
    protected override void OnStarted()
    {
        Transform.Rotate(new Vector3(0, 0, -5));
        Tweens.RotateTo(Owner, new TweenArgs { Z = 5f, Time = 0.7f, Ease = Easing.Linear, Loop = LoopType.PingPong });
    }
}
