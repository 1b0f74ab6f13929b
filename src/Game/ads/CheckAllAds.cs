/*
 * Backs four buttons that try out one ad network each. A handler takes its adapter's static
 * instance, asks whether an interstitial is ready and then either shows it or raises a toast.
 * Comparing with true lets a missing adapter count as not ready.
 */
namespace Game;

/// <summary>Test buttons: each shows its network's interstitial, or says it is not loaded (and loads it where the network can).</summary>
public sealed class CheckAllAds : GameComponent
{
    public void Admob()
    {
        var a = IntitializeAdmobAds_ZV._instance;
        // On a no, the started AdMob adapter has already requested another interstitial inside
        // this check, so no load call follows.
        if (a?.HasAdmobInterstialAvaible() == true) a.ShowAdmobInterstialAd();
        else Toast.Show("Admob Not loaded ");
    }

    public void IronSource()
    {
        var a = InitializeIronSource_ZV.instance;
        if (a?.HasIronSourceInter() == true) a.ShowIronInter();
        else
        {
            a?.LoadIronInter();
            Toast.Show("IS Not loaded ");
        }
    }

    public void OrtisAd()
    {
        var a = IntitializeOrtisAds_ZV.instance;
        if (a?.HasVideoAd() == true) a.ShowInterstitialAd();
        else Toast.Show("OrtisAd Not loaded ");
    }

    public void Applovin()
    {
        var a = IntiizeLovin_ZV.instance;
        if (a?.HasInterstitalAd() == true) a.ShowInterstitialAd(null);
        else
        {
            a?.LoadInterstitialAd();
            Toast.Show("Applovin Not loaded ");
        }
    }
}
