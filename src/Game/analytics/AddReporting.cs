namespace Game;

/// <summary>The kind of ad an ad event is about.</summary>
public enum AdType { Banner, Interstitial, Rewarded }

/// <summary>What happened to an ad.</summary>
public enum AdAction { Request, Loaded, Show, Clicked }

/// <summary>
/// The long-lived analytics reporter. For now it registers itself on the kept ad object and takes the
/// ad events of the ad layer; sending them on is filled in later.
/// </summary>
public sealed class AddReporting : GameComponent
{
    public static AddReporting? instace;
    protected override void OnCreated() => LongLived.Claim(ref instace, this);
    internal static void ResetStatics() => instace = null;

    /// <summary>One ad event (banner, interstitial or rewarded; request, loaded, show or clicked).</summary>
    public void ReportAdEvent(AdType adType, AdAction adAction) { }

    /// <summary>An ad network's own event: its action, the ad type, the network's name and its placement tag.</summary>
    public void ReportNetworkAdEvent(string action, string adType, string network, string placement) { }
}
