using Engine.Layout;

namespace Game.Scenes.Shared;

/// <summary>
/// What both mini-games have around their play: the coin bar (with the scene's coin handler), the pause
/// button with its panel, the game's own music in place of the menu's, and the scene's sound helper.
/// </summary>
public static class MiniGameFrame
{
    /// <param name="Bar">The top bar (coins, skill bar), drawn over every popup.</param>
    public sealed record Canvases(SceneObject HudCanvas, SceneObject PopupCanvas, PauseControl Pause, Hud Bar);

    /// <param name="withRetry">The pause panel offers playing again (bird game).</param>
    /// <param name="home">A home button beside the pause button.</param>
    public static Canvases Place(bool withRetry, bool home)
    {
        var hud = Build.Layer("HUD_Canvas", 10);
        var popups = Build.Layer("Popup_Canvas", 30);
        if (home) HomeButton.Place(hud);
        var pause = PauseButton.Place(hud, popups, withRetry);
        var bar = Hud.Build(shopButton: false);
        Build.Object("Music").Add<MiniGameMusic>(m =>
        {
            m.Music = ScenePieces.Sound("music_game", "music_game", m.Owner, loop: true);
            m.Music.Volume = 0.5f;
        });
        Build.Object("SoundHalper").Add<NamedSoundPlayer>();
        return new Canvases(hud, popups, pause, bar);
    }
}
