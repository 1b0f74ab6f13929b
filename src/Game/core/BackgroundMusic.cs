namespace Game.Core;

/// <summary>
/// The background music, kept across scenes. A second controller (the splash entered again) removes its
/// own object, so the music never plays twice. Its volume is the corner's music volume (<see cref="SoundLevels"/>).
/// </summary>
public sealed class BackgroundMusic : GameComponent
{
    public static BackgroundMusic? Current => GameParts.Find<BackgroundMusic>();

    /// <summary>The music; it plays by its own settings (on awake, looping).</summary>
    public SoundPlayer? Music { get; set; }

    protected override void OnCreated()
    {
        if (!GameParts.Claim(this))
        {
            // Silence this copy before its source can start; the object goes at the end of the frame.
            if (Alive(Music)) Music.Enabled = false;
            return;
        }
        KeepAcrossScenes(Owner);
        // The grown-ups' volumes hold from the first sound on; music set to off stays off at the next start.
        SoundLevels.Apply();
        if (Alive(Music) && !SoundLevels.MusicOn) Music.PlayOnCreate = false;
    }
}
