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
    public const string CounterKey = AdSettingKeys.UpdateCounter;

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
            AdMobBannerUnit = Preferences.GetString(AdSettingKeys.AdMobBanner, AdMobBannerUnit);
            AdMobInterstitialUnit = Preferences.GetString(AdSettingKeys.AdMobInterstitial, AdMobInterstitialUnit);
            AdMobRewardedUnit = Preferences.GetString(AdSettingKeys.AdMobRewarded, AdMobRewardedUnit);
            BannerVisibility = (BannerVisibility)Preferences.GetInt(AdSettingKeys.ShowBanner, (int)BannerVisibility);
            BannerType = (BannerType)Preferences.GetInt(AdSettingKeys.BannerType, (int)BannerType);
            AdSession.Current.AppLovinSdkKey = Preferences.GetString(AdSettingKeys.AppLovinSdkKey, AppLovinSdkKey);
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
        Preferences.SetInt(AdSettingKeys.ShowBanner, RemoteAdSettings.GetInt(AdSettingKeys.ShowBanner, (int)BannerVisibility));
        Preferences.SetInt(AdSettingKeys.BannerType, RemoteAdSettings.GetInt(AdSettingKeys.BannerType, (int)BannerType));
        Preferences.SetInt(AdSettingKeys.ShowPromotion, RemoteAdSettings.GetInt(AdSettingKeys.ShowPromotion, 0));
        Preferences.SetString(AdSettingKeys.AdMobBanner, RemoteAdSettings.GetString(AdSettingKeys.AdMobBanner, AdMobBannerUnit));
        Preferences.SetString(AdSettingKeys.AdMobInterstitial, RemoteAdSettings.GetString(AdSettingKeys.AdMobInterstitial, AdMobInterstitialUnit));
        Preferences.SetString(AdSettingKeys.AdMobRewarded, RemoteAdSettings.GetString(AdSettingKeys.AdMobRewarded, AdMobRewardedUnit));
        Preferences.SetString(AdSettingKeys.OrtisGameId, RemoteAdSettings.GetString(AdSettingKeys.OrtisGameId, OrtisGameId));
        Preferences.SetString(AdSettingKeys.AppLovinSdkKey, RemoteAdSettings.GetString(AdSettingKeys.AppLovinSdkKey, AppLovinSdkKey));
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
