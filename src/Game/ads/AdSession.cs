namespace Game.Ads;

/// <summary>
/// What the ad code knows for one run, shared by the start-up, the four adapters, the banner facade and the unlock
/// requesters: the consent the networks were started with, whether the child has played yet, the keys in use, the
/// AdMob ads loaded, and the object waiting for an ad's outcome.
/// </summary>
public sealed class AdSession
{
    public static AdSession Current => GameParts.Shared<AdSession>();

    /// <summary>Whether the networks may personalise ads: never, the game's ads are not personalised.</summary>
    public bool PersonalizedAds { get; set; }
    /// <summary>Set once a scene other than the menus has been shown: the menu placements wait for it.</summary>
    public bool ChildHasPlayed { get; set; }
    /// <summary>The AppLovin MAX SDK key the adapter starts with (the stored override, else the configured one).</summary>
    public string AppLovinSdkKey { get; set; } = "";
    /// <summary>The device scenario check's last answer.</summary>
    public bool IsChinaMobile { get; set; }

    public IAdMobBanner? AdMobBanner { get; set; }
    public IAdMobFullScreenAd? AdMobInterstitial { get; set; }
    public IAdMobFullScreenAd? AdMobRewardedVideo { get; set; }

    /// <summary>The object told the outcome of the rewarded video it asked for.</summary>
    public SceneObject? RewardedVideoWaiting { get; set; }
    /// <summary>The object told when the interstitial it asked for has been watched.</summary>
    public SceneObject? InterstitialWaiting { get; set; }
}
