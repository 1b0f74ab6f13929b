namespace Game.Effects;

/// <summary>Sways a crane between −3° and +3°, 1 s each way.</summary>
public sealed class CraneSwayEffect : GameComponent
{
    protected override void OnStarted()
    {
        Transform.Rotate(new Vector3(0, 0, -3));
        Tweens.RotateTo(Owner, new TweenArgs { Z = 3f, Time = 1f, Ease = Easing.Linear, Loop = LoopType.PingPong });
    }
}
