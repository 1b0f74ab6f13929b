using AdType = Game.AddReporting.AdType;
using AdAction = Game.AddReporting.AdAction;
namespace Game;

/// <summary>
/// An interstitial placement: when its object comes on (menu, selection, end of a level, pause) it runs the
/// connectivity test and shows the first ready interstitial in the order the remote "showAds" allows. The menu and
/// selection placements wait until the child has played. With <see cref="isSplash"/> it only answers requests from code.
/// </summary>
public sealed class AdsCaller_ZV : GameComponent
{
    public Adspref AdsType;
    public bool isSplash;

    private static IntitializeAdmobAds_ZV? Admob => IntitializeAdmobAds_ZV._instance;
    private static InitializeIronSource_ZV? Iron => InitializeIronSource_ZV.instance;
    private static IntiizeLovin_ZV? Lovin => IntiizeLovin_ZV.instance;
    private static IntitializeOrtisAds_ZV? Ortis => IntitializeOrtisAds_ZV.instance;

    protected override void OnEnabled()
    {
        if (isSplash) return;
        AdEvents.Guard(() =>
        {
            if (AssignAdIds_ZV.instance?.wantToSkipFirstAd == true) return;
            if (AdsType is Adspref.Menu or Adspref.Selection && !AdsInitilizer.childHasPlayed) return;
            if (Device.Reachability == Reachability.None) return;
            CheckInternetConnectivity_ZV._instance?.CheckInternetConnection(InternetResponce);
        });
    }

    /// <summary>An interstitial asked for from code: neither <see cref="isSplash"/> nor the skip setting stops it.</summary>
    public void CallingAdsThroughAssignIds(Adspref adspref, bool tempOneToOne)
    {
        AdsType = adspref;
        if (Device.Reachability == Reachability.None) return;
        CheckInternetConnectivity_ZV._instance?.CheckInternetConnection(InternetResponce);
    }

    public void InternetResponce(bool resp, PingRequest ping)
    {
        AdEvents.Report(AdType.Interstitial, AdAction.Request);
        if (resp && RemoteConfig.GetBool("showAds", false)) AdmobAd();
        else CallStaticAd();
    }

    /// <summary>AdMob only.</summary>
    public void CallStaticAd() => AdEvents.Guard(() =>
    {
        if (Admob?.HasAdmobInterstialAvaible() == true) Admob.ShowAdmobInterstialAd();
    });

    public void CallingToAds() => AdmobAd();

    // Each chain is a list of steps; a step that shows an ad ends the chain.
    private Func<bool> AdmobStep => () => Try(Admob?.HasAdmobInterstialAvaible() == true, () => Admob!.ShowAdmobInterstialAd());
    private Func<bool> IronStep => () => Try(Iron?.HasIronSourceInter() == true, () => Iron!.ShowIronInter());
    private Func<bool> IronLoad => () => Then(() => Iron?.LoadIronInter());
    private Func<bool> OrtisStep => () => Try(Ortis?.HasVideoAd() == true, () => Ortis!.ShowInterstitialAd());
    private Func<bool> LovinStep => () => Try(Lovin?.HasInterstitalAd() == true, () => Lovin!.ShowInterstitialAd(null));
    private Func<bool> LovinLoad => () => Then(() => Lovin?.LoadInterstitialAd());

    public void AdmobAd() => Run(AdmobStep, IronStep, IronLoad, OrtisStep, LovinStep, LovinLoad);
    public void IronSourceAd() => Run(IronStep, IronLoad, OrtisStep, LovinStep, LovinLoad, AdmobStep);
    public void ApplovinAd() => Run(LovinStep, LovinLoad, IronStep, IronLoad, OrtisStep, AdmobStep);
    public void OrtisAd() => Run(OrtisStep, IronStep, IronLoad, LovinStep, LovinLoad, AdmobStep);

    private static void Run(params Func<bool>[] steps) => AdEvents.Guard(() =>
    {
        foreach (var step in steps)
            if (step()) return;
    });

    private static bool Try(bool ready, Action show)
    {
        if (ready) show();
        return ready;
    }

    private static bool Then(Action action)
    {
        action();
        return false;
    }
}
