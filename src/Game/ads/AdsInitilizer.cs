namespace Game;

/// <summary>
/// Starts the four ad networks once the player's grown-up has accepted the privacy terms: a second after being
/// asked when a network is there, else it tries again every 31 seconds. It also notes when the child has first
/// played, before which the menu shows no interstitial.
/// </summary>
public sealed class AdsInitilizer : GameComponent
{
    public const float FirstWait = 1f, RetryWait = 30f;

    public static AdsInitilizer? instance;
    /// <summary>
    /// Consent to personalised ads, handed to every network. Off: the players are young children, so every ad is
    /// non-personalised.
    /// </summary>
    public static bool PersonlizedAds;
    /// <summary>The child has been in a making scene or a mini-game in this run.</summary>
    public static bool childHasPlayed;

    private static readonly HashSet<string> MenuScenes = new() { SceneNames.SplashScene, SceneNames.Main_Scene, SceneNames.Selection_1, SceneNames.Selection_2, SceneNames.SelectionScene };

    protected override void OnCreated()
    {
        if (!LongLived.Claim(ref instance, this)) return;
        PersonlizedAds = false;
        World.Current.ActiveSceneChanged += NotePlay;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) World.Current.ActiveSceneChanged -= NotePlay;
    }

    private static void NotePlay(Scene scene)
    {
        if (!MenuScenes.Contains(scene.Name)) childHasPlayed = true;
    }

    /// <summary>Starts the start-up sequence (every call runs it again).</summary>
    public void CallAdsNow() => StartSequence(StartUp());

    private IEnumerator<Wait> StartUp()
    {
        yield return Wait.Realtime(FirstWait);
        if (Device.Reachability != Reachability.None)
        {
            InitlizeAdNetworks();
            yield break;
        }
        yield return Wait.Realtime(RetryWait);
        CallAdsNow();
    }

    /// <summary>AdMob, ironSource, Ortis Ads, AppLovin MAX, in this order.</summary>
    public void InitlizeAdNetworks()
    {
        IntitializeAdmobAds_ZV._instance?.CallAds();
        InitializeIronSource_ZV.instance?.CallAds();
        IntitializeOrtisAds_ZV.instance?.CallAds();
        IntiizeLovin_ZV.instance?.CallAds();
    }

    internal static void ResetStatics()
    {
        instance = null;
        PersonlizedAds = false;
        childHasPlayed = false;
    }
}
