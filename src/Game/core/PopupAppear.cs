/*
 * Captures the laid-out scale once on creation, then every enable collapses the object to zero and
 * starts a sequence that grows it back to that scale.
 */
namespace Game.Core;

/// <summary>A popup that pops in whenever it is shown: 0 → 1.1 → 1.0 in 0.3 s (real time) with "pop".</summary>
public sealed class PopupAppear : GameComponent
{
    public const float Seconds = 0.3f;

    private static SoundClip? _pop;
    private Vector3 rest = Vector3.One;
    private SoundPlayer? source;

    protected override void OnCreated()
    {
        rest = Transform.LocalScale;
        source = Owner.AddComponent<SoundPlayer>();
    }

    protected override void OnEnabled()
    {
        Transform.LocalScale = Vector3.Zero;
        // Static, so the first popup shown creates the clip and later ones reuse it.
        _pop ??= new SoundClip("sounds/pop");
        source?.PlayOnce(_pop);
        StartSequence(Grow());
    }

    /// <summary>
    /// Hiding partway through the growth would otherwise leave the object at a partial scale.
    /// </summary>
    protected override void OnDisabled() => Transform.LocalScale = rest;

    private IEnumerator<Wait> Grow()
    {
        for (float t = 0; t < Seconds; t += GameTime.RealDelta)
        {
            Transform.LocalScale = rest * EasingCurves.Evaluate(Easing.OutBack, t / Seconds);
            yield return Wait.NextFrame;
        }
        Transform.LocalScale = rest;
    }
}
