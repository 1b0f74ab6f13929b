namespace Game.Effects;

/// <summary>
/// An indicator that slides to (1.41, −2.06) over 1 s again and again. <see cref="PlayEnding"/> brings on the
/// object named "next", plays the two "subpar" effects and the "task5" and "task4" sounds.
/// </summary>
public sealed class SlidingIndicator : GameComponent
{
    protected override void OnStarted()
        => Tweens.MoveTo(Owner, new TweenArgs { X = 1.41f, Y = -2.06f, Time = 1f, Ease = Easing.Linear, Loop = LoopType.Loop });

    public void PlayEnding()
    {
        if (SceneObject.FindNamed(SceneEndObjects.NextAnchor) is { } next)
            Tweens.MoveTo(next, new TweenArgs { X = 8.91f, Y = -1.14f, Time = 1f, Ease = Easing.OutBounce, ThenDo = StartNextBobbing });
        SceneObject.FindNamed(SceneEndObjects.FirstSparkles)?.GetComponent<ParticleEmitter>()?.Play();
        SceneObject.FindNamed(SceneEndObjects.SecondSparkles)?.GetComponent<ParticleEmitter>()?.Play();
        SceneObject.FindNamed(SceneEndObjects.StarSound)?.GetComponent<SoundPlayer>()?.Play();
        SceneObject.FindNamed(SceneEndObjects.CheerSound)?.GetComponent<SoundPlayer>()?.Play();
    }

    /// <summary>Sets the "next" object bobbing.</summary>
    public void StartNextBobbing() => SceneObject.FindNamed(SceneEndObjects.NextAnchor)?.AddComponent<LeftArrowEffect>();

    public void Next() { }
}
