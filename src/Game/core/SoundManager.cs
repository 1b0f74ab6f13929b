namespace Game;

/// <summary>
/// The long-lived keeper of the two celebration effects (task complete, level complete). The first
/// manager keeps itself and both effect objects across scene loads; later ones change nothing.
/// </summary>
public sealed class SoundManager : GameComponent
{
    public static SoundManager? Instance;

    public ParticleEmitter? _TaskCompletePart;
    public ParticleEmitter? _LevelCompletePart;

    protected override void OnStarted()
    {
        if (!LongLived.Claim(ref Instance, this)) return;
        KeepAcrossScenes(Owner);
        if (Alive(_TaskCompletePart)) KeepAcrossScenes(_TaskCompletePart.Owner);
        var myPart = SceneObject.FindNamed("MyPart");
        if (Alive(myPart)) KeepAcrossScenes(myPart);
        var task = SceneObject.FindNamed("TaskComplete");
        if (Alive(task)) _TaskCompletePart = task.GetComponent<ParticleEmitter>();
        if (Alive(myPart)) _LevelCompletePart = myPart.GetComponent<ParticleEmitter>();
    }

    public void TaskCompleteParticel()
    {
        if (Alive(_TaskCompletePart)) _TaskCompletePart.Play();
    }

    public void LevelCompleteParticel()
    {
        if (Alive(_LevelCompletePart)) _LevelCompletePart.Play();
    }

    internal static void ResetStatics() => Instance = null;
}
