namespace Game;

/// <summary>
/// The background music, kept across scenes. A second controller (the splash entered again) removes its
/// own object, so the music never plays twice.
/// </summary>
public sealed class BgSoundController : GameComponent
{
    private static BgSoundController? instance;

    public static BgSoundController? Instance => instance;

    /// <summary>The music; it plays by its own settings (on awake, looping).</summary>
    public SoundPlayer? MainBgSound;

    protected override void OnCreated()
    {
        if (!LongLived.Claim(ref instance, this))
        {
            // Silence this copy before its source can start; the object goes at the end of the frame.
            if (Alive(MainBgSound)) MainBgSound.Enabled = false;
            return;
        }
        KeepAcrossScenes(Owner);
    }

    internal static void ResetStatics() => instance = null;
}
