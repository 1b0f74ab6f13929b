namespace Game.Core;

/// <summary>How a loading screen names its target scene.</summary>
public enum LoadingTargetKind { ByName = 0, ByIndex = 1 }

/// <summary>
/// The loading screen: prepares the target scene in the background while a bar fills (at most 1 % per
/// 0.022 s, so at least 2.2 s), waits 3 s, then offers tap-to-continue for up to 10 s and moves on by
/// itself. Every wait is real time, so the screen completes while the game is paused.
/// </summary>
public sealed class LoadingScreenController : GameComponent
{
    public const float StepSeconds = 0.022f;
    public const float ReadySeconds = 3f;
    public const float TapSeconds = 10f;

    /// <summary>When set the screen prepares no scene.</summary>
    public bool IsForCrossPromotion { get; set; }
    public LoadingTargetKind TargetKind { get; set; } = LoadingTargetKind.ByIndex;
    private int targetSceneIndex;
    public string TargetSceneName { get; set; } = "";
    /// <summary>Progress bar, drawn by its fill amount.</summary>
    public ScreenImage? ProgressBar { get; set; }
    /// <summary>Percentage label.</summary>
    public TextLabel? PercentLabel { get; set; }
    public SceneObject? LoadingObject { get; set; }
    public SceneObject? TapToContinueObject { get; set; }
    /// <summary>The button on the screen's own object; taken at start.</summary>
    public ScreenButton? ContinueButton { get; set; }
    public SceneLoad? TargetLoad { get; set; }
    /// <summary>Last increment added to the bar.</summary>
    private float lastIncrement;

    protected override void OnStarted()
    {
        AdConfiguration.Current?.HideBanner();
        if (!IsForCrossPromotion)
        {
            if (Alive(ProgressBar)) ProgressBar.Fill = 0;
            lastIncrement = 0;
            ContinueButton = GetComponent<ScreenButton>();
            if (Alive(ContinueButton)) ContinueButton.Interactable = false;
        }
        StartSequence(Preload());
    }

    private IEnumerator<Wait> Preload()
    {
        if (IsForCrossPromotion) yield break;
        TargetLoad = TargetKind == LoadingTargetKind.ByIndex
            ? SceneFlow.LoadInBackground(targetSceneIndex)
            : SceneFlow.LoadInBackground(TargetSceneName);
        if (TargetLoad is not null) TargetLoad.MayActivate = false;

        while (Fill < 1f)
        {
            lastIncrement = (TargetLoad?.Progress ?? 0f) / 90f;
            if (Alive(ProgressBar)) ProgressBar.Fill += lastIncrement;
            else break;
            if (Alive(PercentLabel)) ShowPercent(PercentLabel, Percent(ProgressBar.Fill));
            yield return Wait.Realtime(StepSeconds);
        }

        yield return Wait.Realtime(ReadySeconds);
        if (Alive(ContinueButton)) ContinueButton.Interactable = true;
        if (Alive(LoadingObject)) LoadingObject.SetShown(false);
        if (Alive(TapToContinueObject)) TapToContinueObject.SetShown(true);
        yield return Wait.Realtime(TapSeconds);
        ContinueAfterWait();
    }

    private float Fill => Alive(ProgressBar) ? ProgressBar.Fill : 1f;

    /// <summary>"42%" written into the label's own characters: a step of the bar makes no string.</summary>
    private static void ShowPercent(TextLabel label, int percent)
    {
        Span<char> text = stackalloc char[12];
        percent.TryFormat(text, out int n, default, System.Globalization.CultureInfo.InvariantCulture);
        text[n++] = '%';
        label.SetText(text[..n]);
    }

    /// <summary>Whole percent of the fill, truncated; never 100 before the bar is full.</summary>
    public static int Percent(float fill) => (int)(fill * 100f);

    /// <summary>Bound to the loading button: continue to the target scene.</summary>
    public void ContinueTapped() => Continue();

    /// <summary>Continue when the player did not tap.</summary>
    public void ContinueAfterWait() => Continue();

    private void Continue()
    {
        var ads = AdConfiguration.Current;
        if (Alive(ads) && ads.BannerVisibility == BannerVisibility.Shown) ads.ShowBanner();
        if (TargetKind == LoadingTargetKind.ByIndex) SceneFlow.Unload(targetSceneIndex);
        else SceneFlow.Unload(TargetSceneName);
        GC.Collect();
        if (TargetLoad is not null) TargetLoad.MayActivate = true;
        AssetCache.FreeUnused();
    }
}
