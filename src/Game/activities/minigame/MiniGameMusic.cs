namespace Game.Activities.MiniGame;

/// <summary>
/// A mini-game's own music: while its scene runs, the menu music that plays across scenes is paused and
/// this scene's loop plays instead; leaving the scene lets the menu music go on.
/// </summary>
public sealed class MiniGameMusic : GameComponent
{
    public SoundPlayer? Music { get; set; }

    protected override void OnStarted()
    {
        var menu = BackgroundMusic.Current?.Music;
        if (Alive(menu) && menu.IsPlaying) menu.Pause();
        if (Alive(Music)) { Music.Loop = true; Music.Play(); }
    }

    protected override void OnDestroyed()
    {
        var menu = BackgroundMusic.Current?.Music;
        if (Alive(menu) && menu.IsPaused) menu.Resume();
    }
}
