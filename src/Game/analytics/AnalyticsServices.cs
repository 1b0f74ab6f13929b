namespace Game.Analytics;

/// <summary>
/// The three analytics services the game reports to, and the rules for children's apps that gate them:
/// nothing is recorded before a grown-up has accepted the terms, a setting switches everything off, and
/// the only identity an event carries is a random installation id kept in the preference store.
/// </summary>
public static class AnalyticsServices
{
    /// <summary>Set to 1 to switch analytics off entirely (0 or absent: on once the terms are accepted).</summary>
    public const string OffKey = "AnalyticsOff";
    /// <summary>The random id of this installation, made when analytics first record.</summary>
    public const string InstallationKey = "AnalyticsInstallation";

    /// <summary>Design events with a value, progression events, and the ad networks' ad events.</summary>
    public static readonly IAnalyticsSink GameAnalytics = new AnalyticsSink("GameAnalytics", RecordingAs);
    /// <summary>Named events with a parameter map.</summary>
    public static readonly IAnalyticsSink AppMetrica = new AnalyticsSink("AppMetrica", RecordingAs);
    /// <summary>The engine's own custom events with a parameter map.</summary>
    public static readonly IAnalyticsSink EngineAnalytics = new AnalyticsSink("EngineAnalytics", RecordingAs);

    /// <summary>Whether the GameAnalytics service was started (by <see cref="StartGameAnalytics"/>); UI events wait for it.</summary>
    public static bool GameAnalyticsStarted { get; private set; }

    public static void StartGameAnalytics() => GameAnalyticsStarted = true;

    /// <summary>
    /// The terms count as accepted from the moment a grown-up has held the privacy panel's accept button (the
    /// panel stores "PrivacyPolicy" = 1); closing the older consent panel alone does not count.
    /// </summary>
    public static bool TermsAccepted => PrivacyConsentPanel.Accepted;

    public static bool SwitchedOff => Preferences.GetInt(OffKey) == 1;

    /// <summary>The installation events are recorded for, or null while nothing may be recorded.</summary>
    public static string? RecordingAs()
    {
        if (SwitchedOff || !TermsAccepted) return null;
        var id = Preferences.GetString(InstallationKey);
        if (id.Length == 0)
        {
            id = Guid.NewGuid().ToString("N");
            Preferences.SetString(InstallationKey, id);
        }
        return id;
    }

    internal static void ResetStatics() => GameAnalyticsStarted = false;
}
