namespace Game;

// The four ad network adapters. For now each only registers its static instance on the kept ad object;
// initialising, loading and showing ads is filled in later.

/// <summary>AdMob adapter (registers itself only, for now).</summary>
public sealed class IntitializeAdmobAds_ZV : GameComponent
{
    public static IntitializeAdmobAds_ZV? _instance;
    protected override void OnCreated() => LongLived.Claim(ref _instance, this);
    internal static void ResetStatics() => _instance = null;
}

/// <summary>ironSource adapter (registers itself only, for now).</summary>
public sealed class InitializeIronSource_ZV : GameComponent
{
    public static InitializeIronSource_ZV? instance;
    protected override void OnCreated() => LongLived.Claim(ref instance, this);
    internal static void ResetStatics() => instance = null;
}

/// <summary>AppLovin MAX adapter (registers itself only, for now).</summary>
public sealed class IntiizeLovin_ZV : GameComponent
{
    public static IntiizeLovin_ZV? instance;
    protected override void OnCreated() => LongLived.Claim(ref instance, this);
    internal static void ResetStatics() => instance = null;
}

/// <summary>Ortis Ads adapter (registers itself only, for now).</summary>
public sealed class IntitializeOrtisAds_ZV : GameComponent
{
    public static IntitializeOrtisAds_ZV? instance;
    protected override void OnCreated() => LongLived.Claim(ref instance, this);
    internal static void ResetStatics() => instance = null;
}
