namespace Game;

/// <summary>
/// The long-lived keeper of the two celebration effects (task complete, level complete). The first
/// manager keeps itself and both effect objects across scene loads; later ones change nothing.
/// </summary>
public sealed class SoundManager : MonoBehaviour
{
    public static SoundManager? Instance;

    public ParticleSystem? _TaskCompletePart;
    public ParticleSystem? _LevelCompletePart;

    protected override void Start()
    {
        if (Instance) return;
        Instance = this;
        DontDestroyOnLoad(gameObject);
        if (_TaskCompletePart) DontDestroyOnLoad(_TaskCompletePart!.gameObject);
        var myPart = GameObject.Find("MyPart");
        if (myPart) DontDestroyOnLoad(myPart!);
        var task = GameObject.Find("TaskComplete");
        if (task) _TaskCompletePart = task!.GetComponent<ParticleSystem>();
        if (myPart) _LevelCompletePart = myPart!.GetComponent<ParticleSystem>();
    }

    public void TaskCompleteParticel()
    {
        if (_TaskCompletePart) _TaskCompletePart!.Play();
    }

    public void LevelCompleteParticel()
    {
        if (_LevelCompletePart) _LevelCompletePart!.Play();
    }

    internal static void ResetStatics() => Instance = null;
}
