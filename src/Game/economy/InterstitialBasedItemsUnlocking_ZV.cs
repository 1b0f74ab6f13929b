namespace Game;

/// <summary>
/// The interstitial requester for items that unlock after an interstitial: after the connectivity test it shows
/// the first ready interstitial; the network tells the waiting item when it closes. When none is shown the item
/// stays locked.
/// </summary>
public sealed class InterstitialBasedItemsUnlocking_ZV : GameComponent
{
    public static InterstitialBasedItemsUnlocking_ZV? instance;
    /// <summary>The object that hears when the interstitial closes.</summary>
    public static SceneObject? callBackObjectForInter;

    protected override void OnCreated()
    {
        if (Alive(instance) && instance != this)
        {
            Destroy(this);
            return;
        }
        instance = this;
    }

    private static IntitializeAdmobAds_ZV? Admob => IntitializeAdmobAds_ZV._instance;

    public void CallAdToUnockItem() => Quietly(() =>
    {
        if (Device.Reachability != Reachability.None) CheckInternetConnectivity_ZV._instance?.CheckInternetConnection(InternetResponce);
        else Toast.Show(WatchRewardedVideoAd_ZV.NoInternet);
    });

    public void InternetResponce(bool resp, PingRequest ping) => Quietly(() =>
    {
        if (!resp) AdmobAdStatic();
        else if (RemoteConfig.GetBool("showAds", false)) AdmobAd();
        else AdmobAdStatic();
    });

    public void AdmobAdStatic() => Quietly(() =>
    {
        if (Admob?.HasAdmobInterstialAvaible() == true) Admob.ShowAdmobInterstialAd();
    });

    public void AdmobAd() => Quietly(() =>
    {
        var lovin = IntiizeLovin_ZV.instance;
        var ortis = IntitializeOrtisAds_ZV.instance;
        if (Admob?.HasAdmobInterstialAvaible() == true) Admob.ShowAdmobInterstialAd();
        else if (lovin?.HasInterstitalAd() == true) lovin.ShowInterstitialAd(null);
        else if (ortis is { IsInitialized: true, IsVideoAdLoaded: true })
        {
            lovin?.LoadInterstitialAd();
            ortis.ShowInterstitialAd();
        }
    });

    public void CallingToAds() => AdmobAd();

    // This requester's guard drops the error.
    private static void Quietly(Action action)
    {
        try { action(); }
        catch (Exception) { }
    }

    internal static void ResetStatics()
    {
        instance = null;
        callBackObjectForInter = null;
    }
}
