namespace Game.GrownUps;

/// <summary>
/// The corner's music and sounds volumes, applied to the engine's music and effects volumes. The menu's music
/// switch is the music volume's bottom step: off is step 0, on comes back to the step it was on before.
/// </summary>
public static class SoundLevels
{
    /// <summary>Sets the engine's volumes from the stored steps and tells the voices sounding now.</summary>
    public static void Apply()
    {
        MasterSound.MusicVolume = CornerSettings.Level(CornerSettings.MusicStep);
        MasterSound.EffectsVolume = CornerSettings.Level(CornerSettings.SoundsStep);
        foreach (var player in SceneObject.FindAll<SoundPlayer>()) player.RefreshVolume();
    }

    public static bool MusicOn => CornerSettings.MusicStep > 0;

    /// <summary>A new music step: the music stops at the bottom step and starts again above it.</summary>
    public static void SetMusicStep(int step)
    {
        bool wasOn = MusicOn;
        CornerSettings.MusicStep = step;
        Apply();
        var music = BackgroundMusic.Current?.Music;
        if (!SceneObject.Alive(music)) return;
        if (MusicOn && (!wasOn || !music.IsPlaying)) music.Play();
        else if (!MusicOn) music.Stop();
    }

    public static void SetSoundsStep(int step)
    {
        CornerSettings.SoundsStep = step;
        Apply();
    }

    /// <summary>The music switch turned off: the bottom step, remembering the one it was on.</summary>
    public static void SwitchMusicOff()
    {
        if (MusicOn) Preferences.SetInt(CornerSettings.MusicStepBeforeOffKey, CornerSettings.MusicStep);
        SetMusicStep(0);
    }

    /// <summary>The music switch turned on: back to the step it was on before it was turned off (the top one at first).</summary>
    public static void SwitchMusicOn()
    {
        if (MusicOn) return;
        int back = Preferences.GetInt(CornerSettings.MusicStepBeforeOffKey, CornerSettings.TopStep);
        SetMusicStep(back > 0 ? back : CornerSettings.TopStep);
    }
}
