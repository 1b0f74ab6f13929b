namespace Game.Economy;

/// <summary>
/// A big coin of the level-complete popup (on the first child of the big coin's copy): an idle effect while it
/// waits, and a tap that bursts it into a flying coin and a skill star. The two idle effects that are components
/// (<see cref="RockingEffect"/>, <see cref="JellyEffect"/>) come with the coin, switched off, and one is switched on.
/// </summary>
public sealed class LevelCompleteBigCoin : GameComponent
{
    /// <summary>The wait for the landing, made with the coin, so that its fall makes nothing new.</summary>
    private ReusableSequence? landing;

    protected override void OnCreated()
    {
        // The copy's button answers on the copy itself.
        GetComponent<ScreenButton>()?.OnClick(Collect);
        landing = new ReusableSequence(this, Landing);
    }

    /// <summary>The coin's fall to its slot (0.7 s) begins on the next frame; once it has landed, its idle effect starts.</summary>
    public void StartIdleOnceLanded() => landing?.Play();

    private IEnumerator<Wait> Landing()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            yield return Wait.Seconds(0.7f);
            StartIdleEffect();
            yield return Wait.NextPlay;
        }
    }

    /// <summary>One of five idle effects, picked at random; each loops for as long as the coin waits.</summary>
    public void StartIdleEffect()
    {
        int r = GameRandom.Range(1, 6);
        switch (r)
        {
            case 1:
                float s = 0.8f * Transform.LocalScale.X;
                Tweens.ScaleTo(Owner, new TweenArgs { X = s, Y = s, Time = 0.5f, Ease = Easing.Linear, Loop = LoopType.PingPong });
                break;
            case 2:
                Tweens.RotateTo(Owner, new TweenArgs { Z = 180f, Time = 2f, Ease = Easing.Linear, Loop = LoopType.PingPong });
                break;
            case 3:
                Tweens.MoveTo(Owner, new TweenArgs { Y = Transform.Position.Y + 0.2f, Time = 0.7f, Ease = Easing.Linear, Loop = LoopType.PingPong });
                break;
            case 4:
                SwitchOn(GetComponent<RockingEffect>());
                break;
            case 5:
                SwitchOn(GetComponent<JellyEffect>());
                break;
        }
    }

    private static void SwitchOn(GameComponent? effect)
    {
        if (effect is not null) effect.Enabled = true;
    }

    /// <summary>Tap: the coin bursts (its picture goes at once, so a second tap finds nothing) and pays out 0.1 s later.</summary>
    public void Collect() => StartSequence(Collecting());

    private IEnumerator<Wait> Collecting()
    {
        var image = GetComponent<ScreenImage>();
        if (image is not null) image.Enabled = false;
        if (Transform.ChildCount > 0) Transform.GetChild(0).GetComponent<ParticleEmitter>()?.Play();
        yield return Wait.Seconds(0.1f);
        CoinWallet.Current?.CollectBigCoin(Transform);
        var root = Transform.Parent is { } p ? p.Owner : Owner;
        Destroy(root, 1f);
    }
}
