namespace Engine.Platform;

/// <summary>How the device can reach the internet, if at all.</summary>
public enum NetworkReachability
{
    /// <summary>No network.</summary>
    NotReachable,

    /// <summary>Through a mobile data network.</summary>
    ReachableViaCarrierDataNetwork,

    /// <summary>Through Wi-Fi or a cable.</summary>
    ReachableViaLocalAreaNetwork,
}
