namespace Game.Ads;

/// <summary>Banner size choice (there is no member 0; anything but 1 and 3 gives the smart size).</summary>
public enum BannerType { Standard = 1, Smart = 2, Adaptive = 3 }

/// <summary>Whether banners are shown (stored and compared as an integer).</summary>
public enum BannerVisibility { Hidden = 0, Shown = 1 }

/// <summary>The ad placement a caller stands for.</summary>
public enum AdPlacement { Menu = 0, Selection = 1, GameEnd = 2, GamePause = 3, JustStatic = 4, InGame = 5 }

/// <summary>How an interstitial-locked item unlocks.</summary>
public enum InterstitialUnlockType { Temporary = 0, Permanent = 1 }

/// <summary>How a video-locked item unlocks.</summary>
public enum RewardedVideoUnlockType { Temporary = 0, Permanent = 1, AfterVideoCount = 2 }

/// <summary>Where the banner is anchored on the screen.</summary>
public enum AdPosition { Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Center }
