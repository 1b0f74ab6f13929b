namespace Game;

/// <summary>
/// The main menu: shows the banner and runs the machine intro when the menu starts, and answers the
/// menu's buttons (play, rating, more games, privacy, the music toggles, the settings group and the
/// rate-us popup's "later").
/// </summary>
public sealed class Main : MonoBehaviour
{
    public const float FirstStageDelay = 2.1f;
    public const float SecondStageDelay = 2.5f;
    public const float ShrinkSeconds = 10.7f;

    public GameObject? Exit_Panel_Pop_Up;
    public GameObject? All_Btn;
    /// <summary>The menu music. When the layout leaves it empty the kept background music is used, so the menu never plays a second copy.</summary>
    public AudioSource? Bg_Sound;
    public GameObject? Sound_on;
    public GameObject? Sound_off;
    public GameObject? machine_anim_1;
    public GameObject? machine_anim_2;
    public GameObject? circle;
    public GameObject? Setting_Btn;
    public GameObject? rate_us_Pop;

    /// <summary>The privacy-policy page the menu opens.</summary>
    public string privacyPolicyUrl = StoreLinks.PrivacyPolicy;

    protected override void Start()
    {
        if (!Bg_Sound) Bg_Sound = BgSoundController.Instance ? BgSoundController.Instance!.MainBgSound : null;
        ShowSoundState();
        AssignAdIds_ZV.instance?.ShowBanner();
        StartCoroutine(MachineIntro());
    }

    /// <summary>The toggles show what the music is doing (it may have been stopped on an earlier visit).</summary>
    private void ShowSoundState()
    {
        if (!Bg_Sound) return;
        bool on = Bg_Sound!.isPlaying;
        Sound_on?.SetActive(on);
        Sound_off?.SetActive(!on);
    }

    private IEnumerator<Wait> MachineIntro()
    {
        yield return Wait.Seconds(FirstStageDelay);
        EnableAnimator(machine_anim_1);
        yield return Wait.Seconds(SecondStageDelay);
        machine_anim_2?.SetActive(true);
        machine_anim_1?.SetActive(false);
        EnableAnimator(machine_anim_2);
        if (machine_anim_2)
            iTween.ScaleTo(machine_anim_2!, iTween.Hash("x", 0f, "y", 0f, "time", ShrinkSeconds, "easetype", Ease.Linear, "islocal", true));
        if (circle)
            iTween.ScaleTo(circle!, iTween.Hash("x", 1f, "y", 1f, "time", ShrinkSeconds, "easetype", Ease.Linear, "islocal", true));
    }

    private static void EnableAnimator(GameObject? go)
    {
        var animator = go ? go!.GetComponent<Animator>() : null;
        if (animator) animator!.enabled = true;
    }

    public void Play_Btn()
    {
        Debug.Log("Play");
        SceneManager.LoadScene(SceneNames.Selection_1);
    }

    public void Rate_Us_Btn()
    {
        Debug.Log("Rate_Us_Btn");
        StoreLinks.Open(StoreLinks.AppDetails(Application.identifier));
    }

    public void More_Btn()
    {
        Debug.Log("More_Btn");
        StoreLinks.Open(AssignAdIds_ZV.instance?.moreGames);
    }

    public void Privacy_Btn()
    {
        Debug.Log("More_Btn");
        StoreLinks.Open(privacyPolicyUrl);
    }

    public void rate_us_later_Btn()
    {
        Debug.Log("No");
        rate_us_Pop?.SetActive(false);
        Exit_Panel_Pop_Up?.SetActive(true);
        All_Btn?.SetActive(true);
    }

    public void Sound_On_Btn()
    {
        Debug.Log("Sound_On_Btn");
        Sound_on?.SetActive(false);
        Sound_off?.SetActive(true);
        if (Bg_Sound) Bg_Sound!.Stop();
    }

    public void Sound_Off_Btn()
    {
        Debug.Log("Sound_Off_Btn");
        Sound_on?.SetActive(true);
        Sound_off?.SetActive(false);
        if (Bg_Sound) Bg_Sound!.Play();
    }

    public void Setting_Btnn_Btn()
    {
        if (Setting_Btn) Setting_Btn!.SetActive(!Setting_Btn.activeSelf);
    }
}
