namespace Game.Core;

/// <summary>
/// The long-lived keeper of the two celebration effects (task complete, level complete). The first
/// manager keeps itself and both effect objects across scene loads; later ones change nothing.
/// </summary>
public sealed class CelebrationEffects : GameComponent
{
    /// <summary>The two effects' objects, made by the splash and found by name.</summary>
    public const string TaskCompleteName = "TaskComplete", LevelCompleteName = "MyPart";

    public static CelebrationEffects? Current => GameParts.Find<CelebrationEffects>();

    public ParticleEmitter? TaskCompleteEffect { get; set; }
    public ParticleEmitter? LevelCompleteEffect { get; set; }

    protected override void OnStarted()
    {
        if (!GameParts.Claim(this)) return;
        KeepAcrossScenes(Owner);
        if (Alive(TaskCompleteEffect)) KeepAcrossScenes(TaskCompleteEffect.Owner);
        var myPart = SceneObject.FindNamed(LevelCompleteName);
        if (Alive(myPart)) KeepAcrossScenes(myPart);
        var task = SceneObject.FindNamed(TaskCompleteName);
        if (Alive(task)) TaskCompleteEffect = task.GetComponent<ParticleEmitter>();
        if (Alive(myPart)) LevelCompleteEffect = myPart.GetComponent<ParticleEmitter>();
    }

    public void PlayTaskComplete()
    {
        if (Alive(TaskCompleteEffect)) TaskCompleteEffect.Play();
    }

    public void PlayLevelComplete()
    {
        if (Alive(LevelCompleteEffect)) LevelCompleteEffect.Play();
    }

}
