namespace Game;

/// <summary>
/// Starts the ad networks once the player has accepted the privacy terms. For now it only registers
/// itself on the kept ad object; starting the networks is filled in later.
/// </summary>
public sealed class AdsInitilizer : GameComponent
{
    public static AdsInitilizer? instance;
    /// <summary>Consent flag handed to the networks.</summary>
    public static bool PersonlizedAds = true;

    protected override void OnCreated()
    {
        if (!LongLived.Claim(ref instance, this)) return;
        PersonlizedAds = true;
    }

    /// <summary>Starts the ad networks. Does nothing yet.</summary>
    public void CallAdsNow() { }

    internal static void ResetStatics()
    {
        instance = null;
        PersonlizedAds = true;
    }
}
