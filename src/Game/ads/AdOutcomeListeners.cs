namespace Game.Ads;

/// <summary>
/// A component of an object waiting for a rewarded video (registered with the requester): the networks tell it how
/// the video ended.
/// </summary>
public interface IRewardedVideoListener
{
    /// <summary>The reward is granted.</summary>
    void VideoWatches();
    /// <summary>No reward follows.</summary>
    void RewardedVideoFailed();
}

/// <summary>A component of an object waiting for an unlocking interstitial: the networks tell it when the interstitial closes.</summary>
public interface IInterstitialListener
{
    void AdWatched();
}
