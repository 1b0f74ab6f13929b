namespace Game.Effects;

/// <summary>Wobbles a button: turned to +5°, then rocks to −5° and back at 45°/s.</summary>
public sealed class ButtonWobbleEffect : GameComponent
{
    protected override void OnStarted()
    {
        Transform.Rotate(new Vector3(0, 0, 5));
        Tweens.RotateTo(Owner, new TweenArgs { Z = -5f, Speed = 45f, Ease = Easing.Linear, Loop = LoopType.PingPong });
    }
}
