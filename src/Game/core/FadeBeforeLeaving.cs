namespace Game;

/// <summary>Fades its graphics in (to opaque) from <see cref="startAt"/> seconds after the scene starts, so a scene change does not cut.</summary>
public sealed class FadeBeforeLeaving : GameComponent
{
    public float startAt;
    public float seconds = 0.35f;

    protected override void OnStarted()
        => Tweens.FadeTo(Owner, new TweenArgs { Alpha = 1f, Time = seconds, Delay = startAt, Ease = Easing.Linear });
}
