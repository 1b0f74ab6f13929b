namespace Game.Effects;

/// <summary>
/// Scales its object to (or from) 0.7 every time it is enabled, and collapses it to nothing when disabled,
/// so a scale-to object pops up from nothing each time it is shown.
/// </summary>
public sealed class TweenScaleHelper : GameComponent
{
    public enum ScaleDirection { ScaleTo = 0, ScaleFrom = 1 }

    public const float TargetScale = 0.7f;

    private Easing easeType = Easing.Linear;
    private LoopType loop = LoopType.None;
    private ScaleDirection direction = ScaleDirection.ScaleTo;
    private float duration = 1f;
    private float delay;

    protected override void OnEnabled() => PlayTween();

    protected override void OnDisabled() => Transform.LocalScale = Vector3.Zero;

    public void PlayTween()
    {
        var args = new TweenArgs { X = TargetScale, Y = TargetScale, Time = duration, Ease = easeType, Delay = delay, Loop = loop };
        if (direction == ScaleDirection.ScaleFrom) Tweens.ScaleFrom(Owner, args);
        else Tweens.ScaleTo(Owner, args);
    }
}
