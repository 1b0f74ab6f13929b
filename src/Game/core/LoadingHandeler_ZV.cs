namespace Game;

/// <summary>How a loading screen names its target scene.</summary>
public enum SceneUnlocking { FromSceneString = 0, FromSceneIndex = 1 }

/// <summary>
/// The loading screen: prepares the target scene in the background while a bar fills (at most 1 % per
/// 0.022 s, so at least 2.2 s), waits 3 s, then offers tap-to-continue for up to 10 s and moves on by
/// itself. Every wait is real time, so the screen completes while the game is paused.
/// </summary>
public sealed class LoadingHandeler_ZV : GameComponent
{
    public const float StepSeconds = 0.022f;
    public const float ReadySeconds = 3f;
    public const float TapSeconds = 10f;

    /// <summary>When set the screen prepares no scene.</summary>
    public bool IsForCrossPromotion;
    public SceneUnlocking sceneUnloking = SceneUnlocking.FromSceneIndex;
    public int sceneIndex;
    public string sceneName = "";
    /// <summary>Progress bar, drawn by its fill amount.</summary>
    public ScreenImage? slider;
    /// <summary>Percentage label.</summary>
    public TextLabel? sliderText;
    public SceneObject? loadingObject;
    public SceneObject? TapToContinueObject;
    /// <summary>The button on the screen's own object; taken at start.</summary>
    public ScreenButton? loadingButton;
    public SceneLoad? sceneToLoad;
    /// <summary>Last increment added to the bar.</summary>
    public float progress;
    public TextLabel? tapToContinue;
    public Component? gifItem;

    protected override void OnStarted()
    {
        AssignAdIds_ZV.instance?.HideBanner();
        if (!IsForCrossPromotion)
        {
            if (Alive(slider)) slider.Fill = 0;
            progress = 0;
            loadingButton = GetComponent<ScreenButton>();
            if (Alive(loadingButton)) loadingButton.Interactable = false;
        }
        StartSequence(Preload());
    }

    private IEnumerator<Wait> Preload()
    {
        if (IsForCrossPromotion) yield break;
        sceneToLoad = sceneUnloking == SceneUnlocking.FromSceneIndex
            ? SceneFlow.LoadInBackground(sceneIndex)
            : SceneFlow.LoadInBackground(sceneName);
        if (sceneToLoad is not null) sceneToLoad.MayActivate = false;

        while (Fill < 1f)
        {
            progress = (sceneToLoad?.Progress ?? 0f) / 90f;
            if (Alive(slider)) slider.Fill += progress;
            else break;
            if (Alive(sliderText)) sliderText.Text = Percent(slider.Fill) + "%";
            yield return Wait.Realtime(StepSeconds);
        }

        yield return Wait.Realtime(ReadySeconds);
        if (Alive(loadingButton)) loadingButton.Interactable = true;
        if (Alive(loadingObject)) loadingObject.SetShown(false);
        if (Alive(TapToContinueObject)) TapToContinueObject.SetShown(true);
        yield return Wait.Realtime(TapSeconds);
        CallToNextScene();
    }

    private float Fill => Alive(slider) ? slider.Fill : 1f;

    /// <summary>Whole percent of the fill, truncated; never 100 before the bar is full.</summary>
    public static int Percent(float fill) => (int)(fill * 100f);

    /// <summary>Bound to the loading button: continue to the target scene.</summary>
    public void LoadNextScene() => Continue();

    /// <summary>Continue when the player did not tap.</summary>
    public void CallToNextScene() => Continue();

    private void Continue()
    {
        var ads = AssignAdIds_ZV.instance;
        if (Alive(ads) && ads.showBanner == ShowBannerEnum.showBanner) ads.ShowBanner();
        if (sceneUnloking == SceneUnlocking.FromSceneIndex) SceneFlow.Unload(sceneIndex);
        else SceneFlow.Unload(sceneName);
        GC.Collect();
        if (sceneToLoad is not null) sceneToLoad.MayActivate = true;
        AssetCache.FreeUnused();
    }
}
