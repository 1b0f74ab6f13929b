namespace Game.Economy;

/// <summary>
/// The interstitial requester for items that unlock after an interstitial: after the connectivity test it shows
/// the first ready interstitial; the network tells the waiting item when it closes. When none is shown the item
/// stays locked.
/// </summary>
public sealed class InterstitialUnlockRequester : GameComponent
{
    public static InterstitialUnlockRequester? Current => GameParts.Find<InterstitialUnlockRequester>();

    protected override void OnCreated()
    {
        if (Alive(Current) && Current != this)
        {
            Destroy(this);
            return;
        }
        GameParts.Replace(this);
    }

    private static AdMobAdapter? Admob => AdMobAdapter.Current;

    public void RequestInterstitial() => Quietly(() =>
    {
        if (Device.Reachability != Reachability.None) ConnectivityCheck.Current?.CheckInternetConnection(OnConnectivityChecked);
        else Toast.Show(GrownUpsTexts.Get(GrownUpsTexts.NoInternet));
    });

    public void OnConnectivityChecked(bool resp, PingRequest ping) => Quietly(() =>
    {
        if (!resp) ShowAdMobInterstitial();
        else if (RemoteAdSettings.GetBool(AdSettingKeys.ShowAds, false)) ShowFirstReadyInterstitial();
        else ShowAdMobInterstitial();
    });

    public void ShowAdMobInterstitial() => Quietly(() =>
    {
        if (Admob?.HasInterstitial() == true) Admob.ShowInterstitial();
    });

    public void ShowFirstReadyInterstitial() => Quietly(() =>
    {
        var lovin = AppLovinMaxAdapter.Current;
        var ortis = OrtisAdsAdapter.Current;
        if (Admob?.HasInterstitial() == true) Admob.ShowInterstitial();
        else if (lovin?.HasInterstitial() == true) lovin.ShowInterstitial(null);
        else if (ortis is { IsInitialized: true, IsInterstitialLoaded: true })
        {
            lovin?.LoadInterstitial();
            ortis.ShowInterstitial();
        }
    });

    public void ShowInterstitialNow() => ShowFirstReadyInterstitial();

    // This requester's guard drops the error.
    private static void Quietly(Action action)
    {
        try { action(); }
        catch (Exception) { }
    }
}
