namespace Game.Core;

/// <summary>A decoration that pops in (0 → 1.1 → 1.0 with "pop") <see cref="DelaySeconds"/> seconds after its scene starts, then breathes.</summary>
public sealed class PopInAfter : GameComponent
{
    public float DelaySeconds;
    public float PopSeconds = PopupAppear.Seconds;

    private Vector3 _rest = Vector3.One;

    protected override void OnCreated()
    {
        _rest = Transform.LocalScale;
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnStarted() => StartSequence(Appear());

    private IEnumerator<Wait> Appear()
    {
        yield return Wait.Seconds(DelaySeconds);
        GetComponent<AnimationSounds>()?.Pop();
        for (float t = 0; t < PopSeconds; t += GameTime.Delta)
        {
            Transform.LocalScale = _rest * EasingCurves.Evaluate(Easing.OutBack, t / PopSeconds);
            yield return Wait.NextFrame;
        }
        Transform.LocalScale = _rest;
        Tweens.ScaleTo(Owner, new TweenArgs { X = _rest.X * 1.04f, Y = _rest.Y * 1.04f, Time = 1.5f, Ease = Easing.InOutSine, Loop = LoopType.PingPong });
    }
}
