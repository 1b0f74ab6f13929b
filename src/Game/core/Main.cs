namespace Game;

/// <summary>
/// The main menu: shows the banner and runs the machine intro when the menu starts, and answers the
/// menu's buttons (play, rating, more games, privacy, the music toggles, the settings group and the
/// rate-us popup's "later").
/// </summary>
public sealed class Main : GameComponent
{
    public const float FirstStageDelay = 2.1f;
    public const float SecondStageDelay = 2.5f;
    public const float ShrinkSeconds = 10.7f;

    public SceneObject? Exit_Panel_Pop_Up;
    public SceneObject? All_Btn;
    /// <summary>The menu music. When the layout leaves it empty the kept background music is used, so the menu never plays a second copy.</summary>
    public SoundPlayer? Bg_Sound;
    public SceneObject? Sound_on;
    public SceneObject? Sound_off;
    public SceneObject? machine_anim_1;
    public SceneObject? machine_anim_2;
    public SceneObject? circle;
    public SceneObject? Setting_Btn;
    public SceneObject? rate_us_Pop;

    /// <summary>The privacy-policy page the menu opens.</summary>
    public string privacyPolicyUrl = StoreLinks.PrivacyPolicy;

    protected override void OnStarted()
    {
        if (!Alive(Bg_Sound)) Bg_Sound = Alive(BgSoundController.Instance) ? BgSoundController.Instance.MainBgSound : null;
        ShowSoundState();
        AssignAdIds_ZV.instance?.ShowBanner();
        StartSequence(MachineIntro());
    }

    /// <summary>The toggles show what the music is doing (it may have been stopped on an earlier visit).</summary>
    private void ShowSoundState()
    {
        if (!Alive(Bg_Sound)) return;
        bool on = Bg_Sound.IsPlaying;
        Sound_on?.SetShown(on);
        Sound_off?.SetShown(!on);
    }

    private IEnumerator<Wait> MachineIntro()
    {
        yield return Wait.Seconds(FirstStageDelay);
        EnableAnimator(machine_anim_1);
        yield return Wait.Seconds(SecondStageDelay);
        machine_anim_2?.SetShown(true);
        machine_anim_1?.SetShown(false);
        EnableAnimator(machine_anim_2);
        if (Alive(machine_anim_2))
            Tweens.ScaleTo(machine_anim_2, new TweenArgs { X = 0f, Y = 0f, Time = ShrinkSeconds, Ease = Easing.Linear, Local = true });
        if (Alive(circle))
            Tweens.ScaleTo(circle, new TweenArgs { X = 1f, Y = 1f, Time = ShrinkSeconds, Ease = Easing.Linear, Local = true });
    }

    private static void EnableAnimator(SceneObject? go)
    {
        var animator = Alive(go) ? go.GetComponent<MotionPlayer>() : null;
        if (Alive(animator)) animator.Enabled = true;
    }

    public void Play_Btn()
    {
        Log.Info("Play");
        SceneFlow.Load(SceneNames.Selection_1);
    }

    public void Rate_Us_Btn()
    {
        Log.Info("Rate_Us_Btn");
        StoreLinks.Open(StoreLinks.AppDetails(Device.Identifier));
    }

    public void More_Btn()
    {
        Log.Info("More_Btn");
        StoreLinks.Open(AssignAdIds_ZV.instance?.moreGames);
    }

    public void Privacy_Btn()
    {
        Log.Info("More_Btn");
        StoreLinks.Open(privacyPolicyUrl);
    }

    public void rate_us_later_Btn()
    {
        Log.Info("No");
        rate_us_Pop?.SetShown(false);
        Exit_Panel_Pop_Up?.SetShown(true);
        All_Btn?.SetShown(true);
    }

    public void Sound_On_Btn()
    {
        Log.Info("Sound_On_Btn");
        Sound_on?.SetShown(false);
        Sound_off?.SetShown(true);
        if (Alive(Bg_Sound)) Bg_Sound.Stop();
    }

    public void Sound_Off_Btn()
    {
        Log.Info("Sound_Off_Btn");
        Sound_on?.SetShown(true);
        Sound_off?.SetShown(false);
        if (Alive(Bg_Sound)) Bg_Sound.Play();
    }

    public void Setting_Btnn_Btn()
    {
        if (Alive(Setting_Btn)) Setting_Btn.SetShown(!Setting_Btn.IsShown);
    }
}
