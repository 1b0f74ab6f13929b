namespace Game.Ads;

/// <summary>
/// The keys of the ad settings: each is a key of the remote settings document and, copied from there, of the
/// preference store (read at the next start).
/// </summary>
public static class AdSettingKeys
{
    public const string UpdateCounter = "updateCounter";
    public const string ShowBanner = "show_banner";
    public const string BannerType = "banner_type";
    public const string ShowPromotion = "Show_ZV";
    public const string AdMobBanner = "admobBanner";
    public const string AdMobInterstitial = "admobInterstial";
    public const string AdMobRewarded = "admobRewarded";
    public const string OrtisGameId = "ortisId";
    public const string AppLovinSdkKey = "LovinID";
    public const string ShowAds = "showAds";
    public const string ExcludeAll = "ExcludeAll";
}
