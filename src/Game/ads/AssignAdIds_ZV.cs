namespace Game;

/// <summary>
/// The long-lived ad configuration. It keeps its object (and the long-lived services placed under it) across
/// scene loads, overlays its layout values with the stored ones when created, and 3 s (real time) later copies
/// newer remote settings into the store, to take effect at the next start. It is also the banner facade and the
/// way to ask for an interstitial from code.
/// </summary>
public sealed partial class AssignAdIds_ZV : GameComponent
{
    public const float UpdateDelaySeconds = 3f;
    public const string CounterKey = "updateCounter";

    public static AssignAdIds_ZV? instance;
    /// <summary>The AppLovin MAX SDK key used at initialisation (the stored one, else the layout's).</summary>
    public static string _lovinid = "";

    /// <summary>Testing switch: rewarded requests skip the connectivity check, and the promotion panels show even while the remote "showAds" is off.</summary>
    public bool TestingInEditor;
    /// <summary>Family audience: AdMob requests are tagged as for children under the age of consent.</summary>
    public bool IsForFamily = true;
    public bool IsTestModeForOrtisAds;
    /// <summary>The caller used for interstitials asked for from code.</summary>
    public AdsCaller_ZV? adCaller;

    public string admobAppID = "";
    public string admobBanner = "";
    public string admobInterstial = "";
    public string admobRewarded = "";
    public AdPosition adsPosition = AdPosition.Bottom;
    public BannerType bannerType = BannerType.Simple_Banner;
    public ShowBannerEnum showBanner = ShowBannerEnum.showBanner;
    /// <summary>When set, placements do nothing when they come on (asking from code still works).</summary>
    public bool wantToSkipFirstAd;
    public string ortisId = "";
    public string LovinID = "";
    public string LovinInter = "";
    public string LovinRewarded = "";
    public string ironSourceID = "";

    /// <summary>Link opened by every more-games button.</summary>
    public string moreGames = "";
    public string ratesusIOS = "";
    /// <summary>Rate-us link used by the rate-us popup.</summary>
    public string ratesusAndroid = "";
    /// <summary>Privacy policy link.</summary>
    public string privacypolicy = "";
    /// <summary>The store page of this app, built at creation; opened by the menu's rate button.</summary>
    public string rates_us = "";
    public string textToShare = "";
    /// <summary>Where the remote settings are read: an http address or a file path.</summary>
    public string remoteSettingsAddress = "";

    public DateTime oldDate, currentDate, lastNotify;
    /// <summary>Address of the animated-banner promotion's descriptor.</summary>
    public string gifAdsDropboxLink = StoreLinks.GifPromoDescriptor;
    /// <summary>Descriptor addresses of the promotion window, the native tile and the more-apps page.</summary>
    public string selfCrossPromoLink = StoreLinks.SelfCrossPromoDescriptor, nativeAdsLink = StoreLinks.NativeAdsDescriptor, moreAppsLink = StoreLinks.MoreAppsDescriptor;

    protected override void OnCreated()
    {
        if (!LongLived.Claim(ref instance, this)) return;
        try
        {
            Device.KeepScreenAwake = true;
            KeepAcrossScenes(Owner);
            admobBanner = Preferences.GetString("admobBanner", admobBanner);
            admobInterstial = Preferences.GetString("admobInterstial", admobInterstial);
            admobRewarded = Preferences.GetString("admobRewarded", admobRewarded);
            showBanner = (ShowBannerEnum)Preferences.GetInt("show_banner", (int)showBanner);
            bannerType = (BannerType)Preferences.GetInt("banner_type", (int)bannerType);
            _lovinid = Preferences.GetString("LovinID", LovinID);
            SendRetentionAnalytics();
            rates_us = StoreLinks.AppDetails(Device.Identifier);
            RemoteConfig.LoadCache();
            StartSequence(RemoteConfig.Fetch(remoteSettingsAddress));
            StartSequence(CallForUpdateAdIds());
        }
        catch (Exception e) { GeneralScript.SendExceptionEmail(e.Message, "function not set"); }
    }

    public IEnumerator<Wait> CallForUpdateAdIds()
    {
        yield return Wait.Realtime(UpdateDelaySeconds);
        UpdateAdIds();
    }

    /// <summary>Copies the remote settings into the store when their counter is higher than the stored one.</summary>
    public void UpdateAdIds()
    {
        int remote = RemoteConfig.GetInt(CounterKey, 0);
        int stored = Preferences.GetInt(CounterKey, 0);
        if (stored >= remote) return;
        Preferences.SetInt(CounterKey, remote);
        Preferences.SetInt("show_banner", RemoteConfig.GetInt("show_banner", (int)showBanner));
        Preferences.SetInt("banner_type", RemoteConfig.GetInt("banner_type", (int)bannerType));
        Preferences.SetInt("Show_ZV", RemoteConfig.GetInt("Show_ZV", 0));
        Preferences.SetString("admobBanner", RemoteConfig.GetString("admobBanner", admobBanner));
        Preferences.SetString("admobInterstial", RemoteConfig.GetString("admobInterstial", admobInterstial));
        Preferences.SetString("admobRewarded", RemoteConfig.GetString("admobRewarded", admobRewarded));
        Preferences.SetString("ortisId", RemoteConfig.GetString("ortisId", ortisId));
        Preferences.SetString("LovinID", RemoteConfig.GetString("LovinID", LovinID));
        Log.Info($"Remote settings {remote} stored; they apply from the next start.");
    }

    // ---- the banner facade ----

    private static bool BannerExists => IntitializeAdmobAds_ZV.bannerView is not null;
    private static IntitializeAdmobAds_ZV? Admob => IntitializeAdmobAds_ZV._instance;

    public void ShowBanner()
    {
        if (!BannerExists) Admob?.RequestBanner();
        else if (showBanner == ShowBannerEnum.showBanner) IntitializeAdmobAds_ZV.bannerView!.Show();
        else IntitializeAdmobAds_ZV.bannerView!.Destroy();
    }

    public void HideBanner()
    {
        if (!BannerExists) return;
        if (showBanner == ShowBannerEnum.showBanner) IntitializeAdmobAds_ZV.bannerView!.Hide();
        else IntitializeAdmobAds_ZV.bannerView!.Destroy();
    }

    public void DestoryBanner()
    {
        if (BannerExists) IntitializeAdmobAds_ZV.bannerView!.Destroy();
    }

    public void RequestBanner()
    {
        if (showBanner != ShowBannerEnum.showBanner) return;
        if (BannerExists) IntitializeAdmobAds_ZV.bannerView!.Show();
        else Admob?.RequestBanner();
    }

    /// <summary>A new banner whatever the setting says (nothing before AdMob has started).</summary>
    public void ShowMyBanner() => Admob?.RequestBanner();

    /// <summary>An interstitial asked for from code; <paramref name="oneToOne"/> is not passed on.</summary>
    public void CallInterstitialAd(Adspref adspref, bool oneToOne) => adCaller?.CallingAdsThroughAssignIds(adspref, false);

    internal static void ResetStatics()
    {
        instance = null;
        _lovinid = "";
        RemoteConfig.ResetStatics();
    }
}
