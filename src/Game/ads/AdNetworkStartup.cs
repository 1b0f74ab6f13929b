namespace Game.Ads;

/// <summary>
/// Starts the four ad networks once the player's grown-up has accepted the privacy terms: a second after being
/// asked when a network is there, else it tries again every 31 seconds. It also notes when the child has first
/// played, before which the menu shows no interstitial.
/// </summary>
public sealed class AdNetworkStartup : GameComponent
{
    public const float FirstWait = 1f, RetryWait = 30f;

    public static AdNetworkStartup? Current => GameParts.Find<AdNetworkStartup>();

    private static readonly HashSet<string> MenuScenes = new() { SceneNames.SplashScene, SceneNames.MainScene, SceneNames.SweetSelection, SceneNames.ShapeSelection, SceneNames.SelectionScene };

    protected override void OnCreated()
    {
        if (!GameParts.Claim(this)) return;
        AdSession.Current.PersonalizedAds = false;
        World.Current.ActiveSceneChanged += NoteChildHasPlayed;
    }

    protected override void OnDestroyed()
    {
        if (Current == this) World.Current.ActiveSceneChanged -= NoteChildHasPlayed;
    }

    private static void NoteChildHasPlayed(Scene scene)
    {
        if (!MenuScenes.Contains(scene.Name)) AdSession.Current.ChildHasPlayed = true;
    }

    /// <summary>Starts the start-up sequence (every call runs it again).</summary>
    public void StartAdNetworks() => StartSequence(StartUp());

    private IEnumerator<Wait> StartUp()
    {
        yield return Wait.Realtime(FirstWait);
        if (Device.Reachability != Reachability.None)
        {
            InitializeNetworksNow();
            yield break;
        }
        yield return Wait.Realtime(RetryWait);
        StartAdNetworks();
    }

    /// <summary>AdMob, ironSource, Ortis Ads, AppLovin MAX, in this order; each adapter starts its network only the first time.</summary>
    public void InitializeNetworksNow()
    {
        AdMobAdapter.Current?.StartNetwork();
        IronSourceAdapter.Current?.StartNetwork();
        OrtisAdsAdapter.Current?.StartNetwork();
        AppLovinMaxAdapter.Current?.StartNetwork();
    }
}
