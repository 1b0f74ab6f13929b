namespace Game;

/// <summary>
/// The background music, kept across scenes. A second controller (the splash entered again) removes its
/// own object, so the music never plays twice.
/// </summary>
public sealed class BgSoundController : MonoBehaviour
{
    private static BgSoundController? instance;

    public static BgSoundController? Instance => instance;

    /// <summary>The music; it plays by its own settings (on awake, looping).</summary>
    public AudioSource? MainBgSound;

    protected override void Awake()
    {
        if (instance && instance != this)
        {
            // Silence this copy before its source can start; the object goes at the end of the frame.
            if (MainBgSound) MainBgSound!.enabled = false;
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    internal static void ResetStatics() => instance = null;
}
