/*
 * Remembers the object's laid-out scale on creation and collapses it to zero, so nothing shows
 * during the delay; one sequence then waits, plays the sound, grows the object back and starts the
 * ping-pong tween.
 */
namespace Game.Core;

/// <summary>A decoration that pops in (0 → 1.1 → 1.0 with "pop") <see cref="DelaySeconds"/> seconds after its scene starts, then breathes.</summary>
public sealed class PopInAfter : GameComponent
{
    public float DelaySeconds { get; set; }
    private float popSeconds = PopupAppear.Seconds;

    private Vector3 rest = Vector3.One;

    protected override void OnCreated()
    {
        rest = Transform.LocalScale;
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnStarted() => StartSequence(Appear());

    private IEnumerator<Wait> Appear()
    {
        yield return Wait.Seconds(DelaySeconds);
        GetComponent<AnimationSounds>()?.Pop();
        for (float t = 0; t < popSeconds; t += GameTime.Delta)
        {
            Transform.LocalScale = rest * EasingCurves.Evaluate(Easing.OutBack, t / popSeconds);
            yield return Wait.NextFrame;
        }
        // The loop exits before evaluating a progress of 1, so the exact rest scale is set here
        // for the tween to start from.
        Transform.LocalScale = rest;
        Tweens.ScaleTo(Owner, new TweenArgs { X = rest.X * 1.04f, Y = rest.Y * 1.04f, Time = 1.5f, Ease = Easing.InOutSine, Loop = LoopType.PingPong });
    }
}
