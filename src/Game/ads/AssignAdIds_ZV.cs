namespace Game;

/// <summary>Whether banners are shown (stored and compared as an integer).</summary>
public enum ShowBannerEnum { hideBanner = 0, showBanner = 1 }

/// <summary>
/// The long-lived ad configuration: it registers <see cref="instance"/> and keeps its object (and the
/// long-lived components placed under it) across scene loads. The banner facade and the links are here
/// so that the menus and the loading screen can call them; the banner operations do nothing yet and are
/// filled in later with the stored and remote settings and the banner itself.
/// </summary>
public sealed partial class AssignAdIds_ZV : GameComponent
{
    public static AssignAdIds_ZV? instance;

    public ShowBannerEnum showBanner = ShowBannerEnum.showBanner;
    /// <summary>Link opened by every more-games button.</summary>
    public string moreGames = "";
    /// <summary>Privacy policy link.</summary>
    public string privacypolicy = "";
    /// <summary>Rate-us link used by the rate-us popup.</summary>
    public string ratesusAndroid = "";
    /// <summary>Rate-us link opened by the menu's rate button (the store page of this app).</summary>
    public string rates_us = "";
    /// <summary>The words that go with a shared picture.</summary>
    public string textToShare = "";
    /// <summary>Testing switch: the promotion panels show even while the remote "showAds" is off.</summary>
    public bool TestingInEditor;
    /// <summary>Address of the animated-banner promotion's descriptor.</summary>
    public string gifAdsDropboxLink = StoreLinks.GifPromoDescriptor;
    /// <summary>Descriptor addresses of the promotion window, the native tile and the more-apps page.</summary>
    public string selfCrossPromoLink = StoreLinks.SelfCrossPromoDescriptor, nativeAdsLink = StoreLinks.NativeAdsDescriptor, moreAppsLink = StoreLinks.MoreAppsDescriptor;

    protected override void OnCreated()
    {
        if (!LongLived.Claim(ref instance, this)) return;
        KeepAcrossScenes(Owner);
        SendRetentionAnalytics();
    }

    /// <summary>Shows (or creates) the banner. Does nothing yet.</summary>
    public void ShowBanner() { }

    /// <summary>Hides the banner. Does nothing yet.</summary>
    public void HideBanner() { }

    internal static void ResetStatics() => instance = null;
}
