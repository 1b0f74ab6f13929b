namespace Game.Effects;

/// <summary>Like <see cref="JellyEffect"/>, with a random delay in [0.2, 1] s so that shop items do not wobble in step.</summary>
public sealed class ShopItemEffect : GameComponent
{
    private Action? stretch;

    protected override void OnCreated() => stretch = Stretch;

    protected override void OnStarted()
        => Tweens.ScaleTo(Owner, new TweenArgs { X = 0.9f, Y = 1f, Time = 0.3f, Delay = GameRandom.Range(0.2f, 1f), Ease = Easing.OutElastic, Loop = LoopType.PingPong, ThenDo = stretch });

    public void Stretch()
        => Tweens.ScaleTo(Owner, new TweenArgs { X = 1f, Y = 0.9f, Time = 1f, Delay = GameRandom.Range(0.2f, 1f), Ease = Easing.OutElastic, Loop = LoopType.PingPong });
}
