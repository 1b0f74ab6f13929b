namespace Game.Core;

/// <summary>Fades its graphics in (to opaque) from <see cref="DelaySeconds"/> seconds after the scene starts, so a scene change does not cut.</summary>
public sealed class SceneExitFade : GameComponent
{
    public float DelaySeconds;
    public float FadeSeconds = 0.35f;

    protected override void OnStarted()
        => Tweens.FadeTo(Owner, new TweenArgs { Alpha = 1f, Time = FadeSeconds, Delay = DelaySeconds, Ease = Easing.Linear });
}
