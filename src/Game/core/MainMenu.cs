namespace Game.Core;

/// <summary>
/// The main menu: shows the banner and runs the machine intro when the menu starts, and answers the
/// menu's buttons (play, rating, more games, privacy, the music toggles, the settings group and the
/// rate-us popup's "later"). The settings' more-games button opens the more-apps page, the way in that is always
/// there for a grown-up (the promotion card's own button hides while the card shows a game).
/// </summary>
public sealed class MainMenu : GameComponent
{
    public const float FirstStageDelay = 2.1f;
    public const float SecondStageDelay = 2.5f;
    public const float ShrinkSeconds = 10.7f;

    public SceneObject? ExitPopup { get; set; }
    public SceneObject? MenuButtons { get; set; }
    /// <summary>The menu music. When the layout leaves it empty the kept background music is used, so the menu never plays a second copy.</summary>
    private SoundPlayer? music;
    public SceneObject? MusicOnButton { get; set; }
    public SceneObject? MusicOffButton { get; set; }
    public SceneObject? ClosedMachine { get; set; }
    public SceneObject? OpenMachine { get; set; }
    public SceneObject? Ring { get; set; }
    /// <summary>The grown-ups' corner the held gear opens.</summary>
    public GrownUpsPanel? Corner { get; set; }
    public SceneObject? RateUsPopup { get; set; }
    /// <summary>The maker's games, with the link to the maker's page; without it the more-games button opens that page.</summary>
    public SceneObject? MoreAppsPage { get; set; }

    /// <summary>The privacy-policy page the menu opens.</summary>
    private string privacyPolicyUrl = StoreLinks.PrivacyPolicy;

    protected override void OnStarted()
    {
        if (!Alive(music)) music = Alive(BackgroundMusic.Current) ? BackgroundMusic.Current.Music : null;
        ShowMusicState();
        AdConfiguration.Current?.ShowBanner();
        StartSequence(MachineIntro());
    }

    /// <summary>The toggles show what the music is doing (it may have been stopped on an earlier visit).</summary>
    public void ShowMusicState()
    {
        if (!Alive(music)) return;
        bool on = music.IsPlaying;
        MusicOnButton?.SetShown(on);
        MusicOffButton?.SetShown(!on);
    }

    private IEnumerator<Wait> MachineIntro()
    {
        yield return Wait.Seconds(FirstStageDelay);
        EnableAnimator(ClosedMachine);
        yield return Wait.Seconds(SecondStageDelay);
        OpenMachine?.SetShown(true);
        ClosedMachine?.SetShown(false);
        EnableAnimator(OpenMachine);
        if (Alive(OpenMachine))
            Tweens.ScaleTo(OpenMachine, new TweenArgs { X = 0f, Y = 0f, Time = ShrinkSeconds, Ease = Easing.Linear, Local = true });
        if (Alive(Ring))
            Tweens.ScaleTo(Ring, new TweenArgs { X = 1f, Y = 1f, Time = ShrinkSeconds, Ease = Easing.Linear, Local = true });
    }

    private static void EnableAnimator(SceneObject? go)
    {
        var animator = Alive(go) ? go.GetComponent<MotionPlayer>() : null;
        if (Alive(animator)) animator.Enabled = true;
    }

    public void Play()
    {
        Log.Info("Play");
        SceneFlow.Load(SceneNames.SweetSelection);
    }

    public void RateUs()
    {
        Log.Info("Rate_Us_Btn");
        StoreLinks.Open(StoreLinks.AppDetails(Device.Identifier));
    }

    public void MoreGames()
    {
        Log.Info("More_Btn");
        if (Alive(MoreAppsPage)) MoreAppsPage.SetShown(true);
        else StoreLinks.Open(AdConfiguration.Current?.MoreGamesUrl);
    }

    public void OpenPrivacyPolicy()
    {
        Log.Info("More_Btn");
        StoreLinks.Open(privacyPolicyUrl);
    }

    public void RateUsLater()
    {
        Log.Info("No");
        RateUsPopup?.SetShown(false);
        ExitPopup?.SetShown(true);
        MenuButtons?.SetShown(true);
    }

    public void TurnMusicOff()
    {
        Log.Info("Sound_On_Btn");
        MusicOnButton?.SetShown(false);
        MusicOffButton?.SetShown(true);
        SoundLevels.SwitchMusicOff();
        if (Alive(music)) music.Stop();
    }

    public void TurnMusicOn()
    {
        Log.Info("Sound_Off_Btn");
        MusicOnButton?.SetShown(true);
        MusicOffButton?.SetShown(false);
        SoundLevels.SwitchMusicOn();
        if (Alive(music) && !music.IsPlaying) music.Play();
    }

    public void ToggleSettings()
    {
        if (Alive(Corner)) Corner.Toggle();
    }

    public void CloseSettings()
    {
        if (Alive(Corner)) Corner.Close();
    }
}
