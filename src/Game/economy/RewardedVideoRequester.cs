/*
 * Picks an ad network for a rewarded video and shows it, or reports failure to the object waiting
 * in AdSession. RequestVideo goes through ConnectivityCheck, which calls back
 * OnConnectivityChecked; on success that picks an order of networks for Chain, which shows the
 * first one with a video. In testing mode the connectivity check is skipped. Callers set
 * RewardedVideoWaiting before they ask, since Fail reads it.
 */
using AdType = Game.Analytics.AdEventReporter.AdType;
using AdAction = Game.Analytics.AdEventReporter.AdAction;
namespace Game.Economy;

/// <summary>
/// The rewarded-video requester: after the connectivity test it shows the first network's video that is ready,
/// in the order the remote "showAds" allows, and tells the waiting caller when nothing could be shown. The
/// networks tell it how a video ended.
/// </summary>
public sealed class RewardedVideoRequester : GameComponent
{
    public const string NoInternet = "Sorry,No Internet Connection";
    public const string SlowInternet = "Sorry, Internet Seems to be slow.";
    public const string NoVideo = "Sorry,No Video Available";

    public static RewardedVideoRequester? Current => GameParts.Find<RewardedVideoRequester>();

    protected override void OnCreated() => GameParts.Claim(this);

    private static bool Reachable => Device.Reachability != Reachability.None;

    /// <summary>
    /// The waiting object is told even when no toast is given, so a silent failure still reaches
    /// the caller.
    /// </summary>
    private static void Fail(string? toast = null)
    {
        AdEvents.TellVideoFailed(AdSession.Current.RewardedVideoWaiting);
        if (toast is not null) Toast.Show(GrownUpsTexts.Get(toast));
    }

    public void RequestVideo() => AdEvents.Guard(() =>
    {
        if (AdConfiguration.Current?.IsTesting == true) ShowVideoOrtisFirst();
        else if (Reachable) ConnectivityCheck.Current?.CheckInternetConnection(OnConnectivityChecked);
        else Fail(GrownUpsTexts.NoInternet);
    });

    public void OnConnectivityChecked(bool resp, PingRequest ping) => AdEvents.Guard(() =>
    {
        AdEvents.Report(AdType.Rewarded, AdAction.Request);
        if (resp)
        {
            if (RemoteAdSettings.GetBool(AdSettingKeys.ShowAds, false)) ShowVideoAdMobFirst();
            else ShowAdMobVideo();
            return;
        }
        // A failed check does not end the attempt: if AdMob has a video it is still shown, and
        // only without one does the slow-internet toast appear.
        var admob = AdMobAdapter.Current;
        if (admob?.HasRewardedVideo() == true) admob.ShowRewardedVideo();
        else Fail(GrownUpsTexts.SlowInternet);
    });

    // The networks as (has a video, show it).
    private static (Func<bool> has, Action show) Admob => (() => AdMobAdapter.Current?.HasRewardedVideo() == true, () => AdMobAdapter.Current!.ShowRewardedVideo());
    /// <summary>
    /// The has half treats a missing adapter as no video. The show half assumes an adapter, so it
    /// may run only after has returned true.
    /// </summary>
    private static (Func<bool> has, Action show) Iron => (() => IronSourceAdapter.Current?.HasRewardedVideo() == true, () => IronSourceAdapter.Current!.ShowRewardedVideo());
    private static (Func<bool> has, Action show) Lovin => (() => AppLovinMaxAdapter.Current?.HasRewardedVideo() == true, () => AppLovinMaxAdapter.Current!.ShowRewardedVideo(null));
    private static (Func<bool> has, Action show) Ortis => (() => OrtisAdsAdapter.Current?.HasRewardedVideo() == true, () => OrtisAdsAdapter.Current!.ShowRewardedVideo());

    public void ShowAdMobVideo() => Chain(reportLoaded: true, toastWhenNone: false, Admob);
    public void ShowVideoAdMobFirst() => Chain(reportLoaded: true, toastWhenNone: true, Admob, Iron, Lovin, Ortis);
    public void ShowVideo() => ShowVideoAdMobFirst();
    public void ShowVideoOrtisFirst() => Chain(reportLoaded: false, toastWhenNone: true, Ortis, Admob, Lovin);
    public void ShowVideoAppLovinFirst() => Chain(reportLoaded: false, toastWhenNone: true, Lovin, Admob, Ortis);

    /// <summary>
    /// Networks are asked in argument order and the first with a video wins: given Admob, Iron,
    /// Lovin, Ortis, with Admob empty and Iron ready, Iron is shown and the last two are not asked.
    /// Reachability is tested here too, because the public Show methods can be called without going
    /// through RequestVideo.
    /// </summary>
    private static void Chain(bool reportLoaded, bool toastWhenNone, params (Func<bool> has, Action show)[] networks) => AdEvents.Guard(() =>
    {
        if (!Reachable)
        {
            Fail(GrownUpsTexts.NoInternet);
            return;
        }
        foreach (var (has, show) in networks)
        {
            if (!has()) continue;
            if (reportLoaded) AdEvents.Report(AdType.Rewarded, AdAction.Loaded);
            show();
            return;
        }
        Fail(toastWhenNone ? GrownUpsTexts.NoVideo : null);
    });
}
