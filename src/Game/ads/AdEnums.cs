namespace Game;

/// <summary>Banner size choice (there is no member 0; anything but 1 and 3 gives the smart size).</summary>
public enum BannerType { Simple_Banner = 1, Smart_Banner = 2, Adaptive_Banner = 3 }

/// <summary>Whether banners are shown (stored and compared as an integer).</summary>
public enum ShowBannerEnum { hideBanner = 0, showBanner = 1 }

/// <summary>The ad placement a caller stands for.</summary>
public enum Adspref { Menu = 0, Selection = 1, GameEnd = 2, GamePause = 3, JustStatic = 4, Ingame = 5 }

/// <summary>How an interstitial-locked item unlocks.</summary>
public enum InterstitialAdType { TempUnlock = 0, PermanentUnlock = 1 }

/// <summary>How a video-locked item unlocks.</summary>
public enum RewardedVideoType { TempUnlock = 0, PremanentUnlock = 1, VideoCountUnlock = 2 }

/// <summary>Where the banner is anchored on the screen.</summary>
public enum AdPosition { Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Center }
