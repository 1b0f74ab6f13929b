namespace Game.GrownUps;

/// <summary>
/// The corner's reset: the game back to a first start (coins, stars, unlocks, counters), keeping the grown-up's
/// answer to the terms, the analytics switch and its installation, and the corner's own settings. The save as it was
/// is kept beside it first, as <c>prefs.json.reset-&lt;time&gt;</c>.
/// </summary>
public static class ProgressReset
{
    /// <summary>Whole-number preferences a reset keeps.</summary>
    public static readonly string[] KeptInts =
    [
        PrivacyConsentPanel.PrivacyPolicyKey, MainMenuPanels.PrivacyKey, AnalyticsServices.OffKey,
        CornerSettings.MusicStepKey, CornerSettings.SoundsStepKey, CornerSettings.MusicStepBeforeOffKey,
        CornerSettings.FewerAdsKey, CornerSettings.BreakMinutesKey,
    ];

    /// <summary>Text preferences a reset keeps (the analytics installation and first start, the corner's language).</summary>
    public static readonly string[] KeptStrings = [AnalyticsServices.InstallationKey, AdConfiguration.StartDateKey, CornerSettings.LanguageKey];

    /// <summary>Resets, and returns the file name of the kept save (or null when there was no save file to keep).</summary>
    public static string? Run()
    {
        Preferences.Save();
        string? kept = KeepOldSave(Services.Current.Clock.UtcNow);
        var again = new PreferenceChanges();
        foreach (var key in KeptInts)
            if (Preferences.HasKey(key)) again.SetInt(key, Preferences.GetInt(key));
        foreach (var key in KeptStrings)
            if (Preferences.HasKey(key)) again.SetString(key, Preferences.GetString(key));
        Preferences.DeleteAll();
        Preferences.Apply(again);
        Log.Info("Progress reset" + (kept is null ? "" : ", the old save kept as " + kept));
        return kept;
    }

    /// <summary>Copies the data folder's save to <c>prefs.json.reset-yyyyMMdd-HHmmss</c>; null when there is none.</summary>
    private static string? KeepOldSave(DateTime utc)
    {
        string folder = Device.DataFolder;
        string from = Path.Combine(folder, Services.PrefsFileName);
        if (!File.Exists(from)) return null;
        string name = $"{Services.PrefsFileName}.reset-{utc:yyyyMMdd-HHmmss}";
        try
        {
            File.Copy(from, Path.Combine(folder, name), overwrite: true);
            return name;
        }
        catch (IOException e)
        {
            Log.Warning($"The save could not be kept before the reset: {e.Message}");
            return null;
        }
    }
}
