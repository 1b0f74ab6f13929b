/*
 * Picks a rewarded video from four ad networks and starts it. A request enters at CallRewardedAd,
 * which hands InternetResponce to the connectivity checker as its callback; that answer, together
 * with the remote "showAds" flag, selects a list of networks. Chain walks the list and starts the
 * first network that has a video, and Fail reports back when none does. The entry points and Chain
 * run their bodies through AdEvents.Guard, and callBackObject is shared static state, so it must
 * be set before a request for Fail to reach the right object.
 */
using AdType = Game.AddReporting.AdType;
using AdAction = Game.AddReporting.AdAction;
namespace Game;

/// <summary>
/// The rewarded-video requester: after the connectivity test it shows the first network's video that is ready,
/// in the order the remote "showAds" allows, and tells the waiting caller when nothing could be shown. The
/// networks tell it how a video ended.
/// </summary>
public sealed class WatchRewardedVideoAd_ZV : GameComponent
{
    public const string NoInternet = "Sorry,No Internet Connection";
    public const string SlowInternet = "Sorry, Internet Seems to be slow.";
    public const string NoVideo = "Sorry,No Video Available";

    public static WatchRewardedVideoAd_ZV? instance;
    /// <summary>The object that hears how the current video ended; the last to register wins.</summary>
    public static SceneObject? callBackObject;
    public int rewardedAdsSequence;

    protected override void OnCreated() => LongLived.Claim(ref instance, this);

    private static bool Reachable => Device.Reachability != Reachability.None;

    private static void Fail(string? toast = null)
    {
        AdEvents.Tell(callBackObject, AdEvents.RewardedVideoFailed);
        if (toast is not null) Toast.Show(toast);
    }

    public void CallRewardedAd() => AdEvents.Guard(() =>
    {
        // In editor testing the connectivity checker is skipped; a missing AssignAdIds_ZV instance
        // compares as not true and so takes the normal route.
        if (AssignAdIds_ZV.instance?.TestingInEditor == true) CallRewardedAdOrtis();
        else if (Reachable) CheckInternetConnectivity_ZV._instance?.CheckInternetConnection(InternetResponce);
        else Fail(NoInternet);
    });

    public void InternetResponce(bool resp, PingRequest ping) => AdEvents.Guard(() =>
    {
        AdEvents.Report(AdType.Rewarded, AdAction.Request);
        if (resp)
        {
            // With the flag off or absent only Admob is tried, and a miss there fails without a
            // toast.
            if (RemoteConfig.GetBool("showAds", false)) CallRewardedAdPerAdmobe();
            else CallAdmobeRewarded();
            return;
        }
        // A failed test still allows an Admob video that is already available; the other networks
        // are not asked.
        var admob = IntitializeAdmobAds_ZV._instance;
        if (admob?.HasRewardedAvaiable() == true) admob.ShowRewardedAds();
        else Fail(SlowInternet);
    });

    // The networks as (has a video, show it).
    private static (Func<bool> has, Action show) Admob => (() => IntitializeAdmobAds_ZV._instance?.HasRewardedAvaiable() == true, () => IntitializeAdmobAds_ZV._instance!.ShowRewardedAds());
    private static (Func<bool> has, Action show) Iron => (() => InitializeIronSource_ZV.instance?.HasIronSourceRewarded() == true, () => InitializeIronSource_ZV.instance!.ShowIronRewarded());
    private static (Func<bool> has, Action show) Lovin => (() => IntiizeLovin_ZV.instance?.HasRewardedAd() == true, () => IntiizeLovin_ZV.instance!.ShowRewardedAd(null));
    private static (Func<bool> has, Action show) Ortis => (() => IntitializeOrtisAds_ZV.instance?.HasRewardedVideoAd() == true, () => IntitializeOrtisAds_ZV.instance!.ShowRewardedVideo());

    public void CallAdmobeRewarded() => Chain(reportLoaded: true, toastWhenNone: false, Admob);
    public void CallRewardedAdPerAdmobe() => Chain(reportLoaded: true, toastWhenNone: true, Admob, Iron, Lovin, Ortis);
    public void CallToRewardedAd() => CallRewardedAdPerAdmobe();
    public void CallRewardedAdOrtis() => Chain(reportLoaded: false, toastWhenNone: true, Ortis, Admob, Lovin);
    public void CallRewardedAdPerLovin() => Chain(reportLoaded: false, toastWhenNone: true, Lovin, Admob, Ortis);

    /// <summary>
    /// List order is priority: if Admob has nothing and Iron does, Iron is shown and Lovin and
    /// Ortis are never asked.
    /// </summary>
    private static void Chain(bool reportLoaded, bool toastWhenNone, params (Func<bool> has, Action show)[] networks) => AdEvents.Guard(() =>
    {
        // Checked again here because the public Call methods can reach this point without the
        // connectivity test.
        if (!Reachable)
        {
            Fail(NoInternet);
            return;
        }
        foreach (var (has, show) in networks)
        {
            // This must come before show, which dereferences the network's instance without a null
            // check; has yields false when that instance is null.
            if (!has()) continue;
            if (reportLoaded) AdEvents.Report(AdType.Rewarded, AdAction.Loaded);
            show();
            return;
        }
        Fail(toastWhenNone ? NoVideo : null);
    });

    internal static void ResetStatics()
    {
        instance = null;
        callBackObject = null;
    }
}
