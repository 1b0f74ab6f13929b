namespace Engine.Platform;

/// <summary>How the device can reach the internet, if at all.</summary>
public enum Reachability
{
    /// <summary>No network.</summary>
    None,

    /// <summary>Through a mobile data network.</summary>
    Mobile,

    /// <summary>Through Wi-Fi or a cable.</summary>
    Local,
}
