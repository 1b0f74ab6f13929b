using AdType = Game.Analytics.AdEventReporter.AdType;
using AdAction = Game.Analytics.AdEventReporter.AdAction;
namespace Game.Ads;

/// <summary>
/// An interstitial placement: when its object comes on (menu, selection, end of a level, pause) it runs the
/// connectivity test and shows the first ready interstitial in the order the remote "showAds" allows. The menu and
/// selection placements wait until the child has played; with the corner's fewer ads on, <see cref="AdPacing"/> decides too. With <see cref="RequestsFromCodeOnly"/> it only answers requests from code.
/// </summary>
public sealed class InterstitialPlacement : GameComponent
{
    public AdPlacement Placement { get; set; }
    public bool RequestsFromCodeOnly { get; set; }

    private static AdMobAdapter? AdMob => AdMobAdapter.Current;
    private static IronSourceAdapter? IronSource => IronSourceAdapter.Current;
    private static AppLovinMaxAdapter? AppLovin => AppLovinMaxAdapter.Current;
    private static OrtisAdsAdapter? Ortis => OrtisAdsAdapter.Current;

    protected override void OnEnabled()
    {
        if (RequestsFromCodeOnly) return;
        AdEvents.Guard(() =>
        {
            if (AdConfiguration.Current?.SkipPlacementAds == true) return;
            if (Placement is AdPlacement.Menu or AdPlacement.Selection && !AdSession.Current.ChildHasPlayed) return;
            if (!AdPacing.Current.AllowsNow(Placement)) return;
            if (Device.Reachability == Reachability.None) return;
            ConnectivityCheck.Current?.CheckInternetConnection(HandleConnectivityResult);
        });
    }

    /// <summary>An interstitial asked for from code: neither <see cref="RequestsFromCodeOnly"/> nor the skip setting stops it.</summary>
    public void RequestInterstitial(AdPlacement adspref, bool tempOneToOne)
    {
        Placement = adspref;
        if (Device.Reachability == Reachability.None) return;
        ConnectivityCheck.Current?.CheckInternetConnection(HandleConnectivityResult);
    }

    public void HandleConnectivityResult(bool resp, PingRequest ping)
    {
        AdEvents.Report(AdType.Interstitial, AdAction.Request);
        if (resp && RemoteAdSettings.GetBool(AdSettingKeys.ShowAds, false)) ShowAdMobFirst();
        else ShowAdMobInterstitialOnly();
    }

    /// <summary>AdMob only.</summary>
    public void ShowAdMobInterstitialOnly() => AdEvents.Guard(() =>
    {
        if (AdMob?.HasInterstitial() == true) AdMob.ShowInterstitial();
    });

    public void ShowFirstReadyInterstitial() => ShowAdMobFirst();

    // Each chain is a list of steps; a step that shows an ad ends the chain.
    private Func<bool> AdMobStep => () => ShowIfReady(AdMob?.HasInterstitial() == true, () => AdMob!.ShowInterstitial());
    private Func<bool> IronSourceStep => () => ShowIfReady(IronSource?.HasInterstitial() == true, () => IronSource!.ShowInterstitial());
    private Func<bool> IronSourceLoad => () => RunAndGoOn(() => IronSource?.LoadInterstitial());
    private Func<bool> OrtisStep => () => ShowIfReady(Ortis?.HasInterstitial() == true, () => Ortis!.ShowInterstitial());
    private Func<bool> AppLovinStep => () => ShowIfReady(AppLovin?.HasInterstitial() == true, () => AppLovin!.ShowInterstitial(null));
    private Func<bool> AppLovinLoad => () => RunAndGoOn(() => AppLovin?.LoadInterstitial());

    public void ShowAdMobFirst() => RunChain(AdMobStep, IronSourceStep, IronSourceLoad, OrtisStep, AppLovinStep, AppLovinLoad);
    public void ShowIronSourceFirst() => RunChain(IronSourceStep, IronSourceLoad, OrtisStep, AppLovinStep, AppLovinLoad, AdMobStep);
    public void ShowAppLovinFirst() => RunChain(AppLovinStep, AppLovinLoad, IronSourceStep, IronSourceLoad, OrtisStep, AdMobStep);
    public void ShowOrtisFirst() => RunChain(OrtisStep, IronSourceStep, IronSourceLoad, AppLovinStep, AppLovinLoad, AdMobStep);

    private static void RunChain(params Func<bool>[] steps) => AdEvents.Guard(() =>
    {
        foreach (var step in steps)
            if (step()) return;
    });

    private static bool ShowIfReady(bool ready, Action show)
    {
        if (ready)
        {
            show();
            AdPacing.Current.Shown();
        }
        return ready;
    }

    private static bool RunAndGoOn(Action action)
    {
        action();
        return false;
    }
}
