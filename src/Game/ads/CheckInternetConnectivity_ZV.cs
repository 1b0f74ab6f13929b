namespace Game;

/// <summary>
/// The shared connectivity test of the ad layer. For now it only registers itself (first one wins);
/// the ping test is filled in later.
/// </summary>
public sealed class CheckInternetConnectivity_ZV : GameComponent
{
    public static CheckInternetConnectivity_ZV? _instance;

    protected override void OnCreated()
    {
        LongLived.Claim(ref _instance, this);
    }

    internal static void ResetStatics() => _instance = null;
}
