namespace Game.Core;

/// <summary>Fades its graphics in (to opaque) from <see cref="DelaySeconds"/> seconds after the scene starts, so a scene change does not cut.</summary>
public sealed class SceneExitFade : GameComponent
{
    public float DelaySeconds { get; set; }
    private float fadeSeconds = 0.35f;

    protected override void OnStarted()
        => Tweens.FadeTo(Owner, new TweenArgs { Alpha = 1f, Time = fadeSeconds, Delay = DelaySeconds, Ease = Easing.Linear });
}
