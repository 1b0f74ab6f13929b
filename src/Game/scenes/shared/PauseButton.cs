using Engine.Layout;

namespace Game.Scenes.Shared;

/// <summary>
/// The pause button (orange, beside home) and its panel: resume, home, and in the bird game a retry.
/// The panel is drawn over everything and takes every touch while the game is paused.
/// </summary>
public static class PauseButton
{
    public const string Name = "Pause_Btn";
    public const string PanelName = "Pause_Panel";
    public const string ResumeName = "Play_btn";
    public const string HomeName = "Pause_Home_Btn";
    public const string RetryName = "Reload_Btn";
    public const float X = -630, Y = 410;
    /// <summary>
    /// Drawing order of the canvas that holds the panel: above the heads-up bar, so that while the game is paused
    /// its veil covers the shop button too (the closed shop's canvas and the coin bar stay above it).
    /// </summary>
    public const int PanelCanvasOrder = Hud.HudOrder + 50;

    /// <param name="hud">Canvas of the button.</param>
    /// <param name="popups">Canvas drawn above the scene for the panel.</param>
    /// <param name="withRetry">Adds the retry button (bird game).</param>
    public static PauseControl Place(SceneObject hud, SceneObject popups, bool withRetry = false)
    {
        var go = Controls.RoundButton(hud, Name, "ui/button_pause", X, Y, null, size: Controls.HudButtonSize);
        var pause = go.AddComponent<PauseControl>();
        go.GetComponent<ScreenButton>()!.Tapped.Add(pause.Pause);

        var (panel, content) = Controls.Popup(popups, PanelName, GrownUpsTexts.Pause, scale: 0.75f);
        pause.PausePanel = panel;
        // While paused the back key resumes.
        BackKeyAction.On(panel, pause.Resume);
        Build.Object("GamePause_Ads", panel).Add<InterstitialPlacement>(a => a.Placement = AdPlacement.GamePause);
        float[] xs = withRetry ? new[] { -300f, 0f, 300f } : new[] { -180f, 180f };
        var resumeHolder = Build.Object(ResumeName + "_Holder", content).At(xs[^1], -40).Add<IdlePulse>();
        Controls.RoundButton(resumeHolder, ResumeName, "ui/button_play", 0, 0, pause.Resume, size: 250);

        var home = Controls.RoundButton(content, HomeName, "ui/button_home", xs[0], -40, null, size: 210);
        var homeButton = home.AddComponent<HomeControl>();
        home.GetComponent<ScreenButton>()!.Tapped.Add(homeButton.GoHome);
        if (withRetry)
            Controls.RoundButton(content, RetryName, "ui/button_back", xs[1], -40, pause.RestartBirdGame, size: 210);
        return pause;
    }
}
