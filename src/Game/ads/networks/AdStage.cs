using Engine.Layout;

namespace Game.Ads.Networks;

/// <summary>
/// Where the simulated networks draw their ads, over every scene and kept for the whole run (made on first use):
/// the interstitial, a full-window house-ad card whose close button shows within 5 s; the rewarded video, a short
/// clip with a countdown and a close button; the banner, a strip that moves or waits rather than cover a control.
/// A full-window ad holds the game's time while it shows. Tapping an ad opens nothing: its "more" button must be
/// held, like every way out of the game. It also keeps the networks' real-time timers.
/// </summary>
public sealed partial class AdStage : GameComponent
{
    public const int SortingOrder = 31000;
    public const int BannerSortingOrder = 29000;
    public const string CloseName = "Ad_Close_Btn";
    public const string MoreName = "Ad_More_Btn";
    public const string BannerName = "Ad_Banner";

    private static AdStage? s_instance;
    private SceneObject canvas = null!;
    private SceneObject? view;
    private float heldScale = 1;

    /// <summary>The full-window ad showing now, or none.</summary>
    public static AdKind? Showing => Alive(s_instance) && Alive(s_instance.view) ? s_instance.showingKind : null;
    private AdKind showingKind;

    public static AdStage GetOrCreate() => Alive(s_instance) ? s_instance : Create();

    internal static void ResetStatics() => s_instance = null;

    private static AdStage Create()
    {
        var canvas = Build.Layer("AdStageCanvas", SortingOrder);
        var stage = canvas.AddComponent<AdStage>();
        stage.canvas = canvas;
        stage.bannerCanvas = Build.Layer("AdBannerCanvas", BannerSortingOrder);
        KeepAcrossScenes(canvas);
        KeepAcrossScenes(stage.bannerCanvas);
        s_instance = stage;
        return stage;
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of real time.</summary>
    public void After(float seconds, Action action) => StartSequence(AfterSteps(seconds, action));

    private static IEnumerator<Wait> AfterSteps(float seconds, Action action)
    {
        yield return Wait.Realtime(seconds);
        action();
    }

    /// <summary>Shows a full-window ad of <paramref name="network"/>; a second one while one shows fails.</summary>
    public void Present(SimulatedNetwork network, AdKind kind, AdShowCallbacks callbacks)
    {
        if (Alive(view))
        {
            callbacks.Failed?.Invoke("another ad is showing");
            return;
        }
        var ad = HouseAds[network.PickIndex(HouseAds.Length)];
        showingKind = kind;
        heldScale = GameTime.Scale;
        GameTime.Scale = 0;
        view = kind == AdKind.Rewarded ? RewardedClip(network, ad) : InterstitialCard(ad);
        StartSequence(kind == AdKind.Rewarded ? PlayClip(network, callbacks) : PlayCard(network, callbacks));
        callbacks.Opened?.Invoke();
    }

    /// <summary>The player closed the ad: the view goes, the game's time comes back.</summary>
    private void Close(AdShowCallbacks callbacks, bool finished)
    {
        if (!Alive(view)) return;
        Destroy(view);
        view = null;
        GameTime.Scale = heldScale;
        callbacks.Closed?.Invoke(finished);
    }

    /// <summary>A countdown's seconds written into the label's own characters, no string made each frame.</summary>
    private static void ShowNumber(TextLabel label, int value)
    {
        Span<char> text = stackalloc char[11];
        value.TryFormat(text, out int n, default, System.Globalization.CultureInfo.InvariantCulture);
        label.SetText(text[..n]);
    }

    private IEnumerator<Wait> PlayCard(SimulatedNetwork network, AdShowCallbacks callbacks)
    {
        var view = this.view!;
        bool closed = false;
        Wire(view, callbacks, () => closed = true);
        var close = view.Transform.FindChild("Card/" + CloseName)!.Owner;
        // The back key closes the card once its close button shows, and does nothing before.
        BackKeyAction.On(view, () => closed |= close.IsShown);
        var wait = view.Transform.FindChild("Card/Ad_Close_Wait")!.Owner;
        var waitText = wait.Transform.FindChild("Ad_Close_Wait_Text")!.Owner.GetComponent<TextLabel>()!;
        float t = 0, showClose = (float)network.SharedSettings.closeButtonSeconds, length = (float)network.SharedSettings.interstitialSeconds;
        while (!closed)
        {
            close.SetShown(t >= showClose);
            wait.SetShown(t < showClose);
            ShowNumber(waitText, Math.Max(1, (int)Math.Ceiling(showClose - t)));
            yield return Wait.NextFrame;
            t += GameTime.RealDelta;
        }
        Close(callbacks, t >= length);
    }

    private IEnumerator<Wait> PlayClip(SimulatedNetwork network, AdShowCallbacks callbacks)
    {
        var view = this.view!;
        bool closed = false, earned = false;
        Wire(view, callbacks, () => closed = true);
        // Its close button is there all along, and so is the back key's.
        BackKeyAction.On(view, () => closed = true);
        var count = view.Transform.FindChild("Clip/Ad_Countdown/Ad_Countdown_Text")!.Owner.GetComponent<TextLabel>()!;
        var bar = view.Transform.FindChild("Clip/Ad_Progress/Ad_Progress_Fill")!.Owner.GetComponent<ScreenImage>()!;
        var done = view.Transform.FindChild("Clip/Ad_Reward_Star")!.Owner;
        float t = 0, length = (float)network.SharedSettings.videoSeconds;
        while (!closed)
        {
            bar.Fill = Math.Clamp(t / length, 0, 1);
            ShowNumber(count, Math.Max(0, (int)Math.Ceiling(length - t)));
            if (!earned && t >= length)
            {
                earned = true;
                done.SetShown(true);
                callbacks.Earned?.Invoke();
            }
            yield return Wait.NextFrame;
            t += GameTime.RealDelta;
        }
        Close(callbacks, earned);
    }

    /// <summary>The close button closes; holding "more" opens the advertised page.</summary>
    private static void Wire(SceneObject view, AdShowCallbacks callbacks, Action closed)
    {
        foreach (var button in view.GetComponentsInChildren<ScreenButton>(true))
            if (button.Owner.Name == CloseName) button.Tapped.Add(closed);
        foreach (var gate in view.GetComponentsInChildren<ParentalGate>(true))
            if (gate.Owner.Name == MoreName) gate.HoldCompleted.Add(() => Clicked(callbacks.Clicked));
    }

    private static void Clicked(Action? clicked)
    {
        clicked?.Invoke();
        StoreLinks.Open(StoreLinks.AppDetails(Device.Identifier));
    }
}
