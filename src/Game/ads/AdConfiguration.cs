namespace Game.Ads;

/// <summary>
/// The long-lived ad configuration. It keeps its object (and the long-lived services placed under it) across
/// scene loads, overlays its layout values with the stored ones when created, and 3 s (real time) later copies
/// newer remote settings into the store, to take effect at the next start. It is also the banner facade and the
/// way to ask for an interstitial from code.
/// </summary>
public sealed partial class AdConfiguration : GameComponent
{
    public const float UpdateDelaySeconds = 3f;
    public const string CounterKey = "updateCounter";

    public static AdConfiguration? Current => GameParts.Find<AdConfiguration>();

    /// <summary>Testing switch: rewarded requests skip the connectivity check, and the promotion panels show even while the remote "showAds" is off.</summary>
    public bool IsTesting { get; set; }
    /// <summary>Family audience: AdMob requests are tagged as for children under the age of consent.</summary>
    public bool IsForFamily { get; set; } = true;
    public bool IsTestModeForOrtisAds { get; set; }
    /// <summary>The caller used for interstitials asked for from code.</summary>
    public InterstitialPlacement? RequestPlacement { get; set; }

    private string adMobAppId = "";
    public string AdMobBannerUnit { get; set; } = "";
    public string AdMobInterstitialUnit { get; set; } = "";
    public string AdMobRewardedUnit { get; set; } = "";
    public AdPosition BannerPosition { get; set; } = AdPosition.Bottom;
    public BannerType BannerType { get; set; } = BannerType.Standard;
    public BannerVisibility BannerVisibility { get; set; } = BannerVisibility.Shown;
    /// <summary>When set, placements do nothing when they come on (asking from code still works).</summary>
    public bool SkipPlacementAds { get; set; }
    public string OrtisGameId { get; set; } = "";
    public string AppLovinSdkKey { get; set; } = "";
    public string AppLovinInterstitialUnit { get; set; } = "";
    public string AppLovinRewardedUnit { get; set; } = "";
    public string IronSourceAppKey { get; set; } = "";

    /// <summary>Link opened by every more-games button.</summary>
    public string MoreGamesUrl { get; set; } = "";
    private string iosRatingUrl = "";
    /// <summary>Rate-us link used by the rate-us popup.</summary>
    public string AndroidRatingUrl { get; set; } = "";
    /// <summary>Privacy policy link.</summary>
    public string PrivacyPolicyUrl { get; set; } = "";
    /// <summary>The store page of this app, built at creation; opened by the menu's rate button.</summary>
    public string StorePageUrl { get; set; } = "";
    public string ShareText { get; set; } = "";
    /// <summary>Where the remote settings are read: an http address or a file path.</summary>
    public string RemoteSettingsAddress { get; set; } = "";

    /// <summary>Address of the animated-banner promotion's descriptor.</summary>
    public string GifPromotionDescriptorAddress { get; set; } = StoreLinks.GifPromotionDescriptorAddress;
    /// <summary>Descriptor addresses of the promotion window, the native tile and the more-apps page.</summary>
    public string CrossPromotionDescriptorAddress { get; set; } = StoreLinks.PromotionWindowDescriptorAddress;
    public string NativeAdDescriptorAddress { get; set; } = StoreLinks.NativeTileDescriptorAddress;
    public string MoreAppsDescriptorAddress { get; set; } = StoreLinks.MoreAppsDescriptorAddress;

    protected override void OnCreated()
    {
        if (!GameParts.Claim(this)) return;
        try
        {
            Device.KeepScreenAwake = true;
            KeepAcrossScenes(Owner);
            AdMobBannerUnit = Preferences.GetString("admobBanner", AdMobBannerUnit);
            AdMobInterstitialUnit = Preferences.GetString("admobInterstial", AdMobInterstitialUnit);
            AdMobRewardedUnit = Preferences.GetString("admobRewarded", AdMobRewardedUnit);
            BannerVisibility = (BannerVisibility)Preferences.GetInt("show_banner", (int)BannerVisibility);
            BannerType = (BannerType)Preferences.GetInt("banner_type", (int)BannerType);
            AdSession.Current.AppLovinSdkKey = Preferences.GetString("LovinID", AppLovinSdkKey);
            SendRetentionEvent();
            StorePageUrl = StoreLinks.AppDetails(Device.Identifier);
            RemoteAdSettings.LoadCache();
            StartSequence(RemoteAdSettings.Fetch(RemoteSettingsAddress));
            StartSequence(CopyRemoteSettingsLater());
        }
        catch (Exception e) { GeneralServices.ReportException(e.Message, "function not set"); }
    }

    public IEnumerator<Wait> CopyRemoteSettingsLater()
    {
        yield return Wait.Realtime(UpdateDelaySeconds);
        CopyRemoteSettings();
    }

    /// <summary>Copies the remote settings into the store when their counter is higher than the stored one.</summary>
    public void CopyRemoteSettings()
    {
        int remote = RemoteAdSettings.GetInt(CounterKey, 0);
        int stored = Preferences.GetInt(CounterKey, 0);
        if (stored >= remote) return;
        Preferences.SetInt(CounterKey, remote);
        Preferences.SetInt("show_banner", RemoteAdSettings.GetInt("show_banner", (int)BannerVisibility));
        Preferences.SetInt("banner_type", RemoteAdSettings.GetInt("banner_type", (int)BannerType));
        Preferences.SetInt("Show_ZV", RemoteAdSettings.GetInt("Show_ZV", 0));
        Preferences.SetString("admobBanner", RemoteAdSettings.GetString("admobBanner", AdMobBannerUnit));
        Preferences.SetString("admobInterstial", RemoteAdSettings.GetString("admobInterstial", AdMobInterstitialUnit));
        Preferences.SetString("admobRewarded", RemoteAdSettings.GetString("admobRewarded", AdMobRewardedUnit));
        Preferences.SetString("ortisId", RemoteAdSettings.GetString("ortisId", OrtisGameId));
        Preferences.SetString("LovinID", RemoteAdSettings.GetString("LovinID", AppLovinSdkKey));
        Log.Info($"Remote settings {remote} stored; they apply from the next start.");
    }

    // ---- the banner facade ----

    private static bool BannerExists => AdSession.Current.AdMobBanner is not null;
    private static AdMobAdapter? AdMob => AdMobAdapter.Current;

    public void ShowBanner()
    {
        if (!BannerExists) AdMob?.RequestBanner();
        else if (BannerVisibility == BannerVisibility.Shown) AdSession.Current.AdMobBanner!.Show();
        else AdSession.Current.AdMobBanner!.Destroy();
    }

    public void HideBanner()
    {
        if (!BannerExists) return;
        if (BannerVisibility == BannerVisibility.Shown) AdSession.Current.AdMobBanner!.Hide();
        else AdSession.Current.AdMobBanner!.Destroy();
    }

    public void DestroyBanner()
    {
        if (BannerExists) AdSession.Current.AdMobBanner!.Destroy();
    }

    public void RequestBanner()
    {
        if (BannerVisibility != BannerVisibility.Shown) return;
        if (BannerExists) AdSession.Current.AdMobBanner!.Show();
        else AdMob?.RequestBanner();
    }

    /// <summary>A new banner whatever the setting says (nothing before AdMob has started).</summary>
    public void RequestNewBanner() => AdMob?.RequestBanner();

    /// <summary>An interstitial asked for from code; <paramref name="oneToOne"/> is not passed on.</summary>
    public void RequestInterstitial(AdPlacement adspref, bool oneToOne) => RequestPlacement?.RequestInterstitial(adspref, false);

    internal static void ResetStatics()
    {
        RemoteAdSettings.ResetStatics();
    }
}
