namespace Game.GrownUps;

/// <summary>
/// The corner's "fewer ads": off, every placement shows its interstitial as it always did. On, an interstitial comes
/// only at the end of a level or inside a game, at most one every <see cref="MinimumGap"/>, and never directly after
/// another; none on pause, on the menu (Home) or on the pickers. Rewarded videos are the child's own asking and are
/// left alone. The time of the last interstitial shown is kept for the run.
/// </summary>
public sealed class AdPacing
{
    public static readonly TimeSpan MinimumGap = TimeSpan.FromMinutes(3);

    public static AdPacing Current => GameParts.Shared<AdPacing>();

    /// <summary>When the last interstitial of this run was shown (UTC), or null.</summary>
    public DateTime? LastShown { get; private set; }

    /// <summary>Whether a placement may ask for an interstitial now.</summary>
    public static bool Allows(AdPlacement placement, bool fewerAds, DateTime now, DateTime? lastShown)
    {
        if (!fewerAds) return true;
        if (placement is not (AdPlacement.GameEnd or AdPlacement.InGame)) return false;
        return lastShown is not { } last || now - last >= MinimumGap;
    }

    /// <summary>Whether <paramref name="placement"/> may ask now, by the corner's setting and the clock.</summary>
    public bool AllowsNow(AdPlacement placement) => Allows(placement, CornerSettings.FewerAds, Services.Current.Clock.UtcNow, LastShown);

    /// <summary>An interstitial has just been shown.</summary>
    public void Shown() => LastShown = Services.Current.Clock.UtcNow;
}
