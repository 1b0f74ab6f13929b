/*
 * Lets a tester try each network by hand: a method looks up the current adapter, asks whether an
 * interstitial is ready, then shows it or raises a toast. A missing adapter counts as not loaded,
 * since the null result is not equal to true.
 */
namespace Game.Ads;

/// <summary>Test buttons: each shows its network's interstitial, or says it is not loaded (and loads it where the network can).</summary>
public sealed class AdNetworkTestButtons : GameComponent
{
    public void ShowAdMobInterstitial()
    {
        var a = AdMobAdapter.Current;
        // No load call is needed in the other branch: once initialised, the AdMob adapter's check
        // itself requests a new ad when none is loaded.
        if (a?.HasInterstitial() == true) a.ShowInterstitial();
        else Toast.Show("Admob Not loaded ");
    }

    public void ShowIronSourceInterstitial()
    {
        var a = IronSourceAdapter.Current;
        if (a?.HasInterstitial() == true) a.ShowInterstitial();
        else
        {
            a?.LoadInterstitial();
            Toast.Show("IS Not loaded ");
        }
    }

    public void ShowOrtisInterstitial()
    {
        var a = OrtisAdsAdapter.Current;
        if (a?.HasInterstitial() == true) a.ShowInterstitial();
        else Toast.Show("OrtisAd Not loaded ");
    }

    public void ShowAppLovinInterstitial()
    {
        var a = AppLovinMaxAdapter.Current;
        if (a?.HasInterstitial() == true) a.ShowInterstitial(null);
        else
        {
            a?.LoadInterstitial();
            Toast.Show("Applovin Not loaded ");
        }
    }
}
