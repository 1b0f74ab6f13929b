namespace Engine.Platform;

/// <summary>The game's preferences, as game code calls them: forwards to <see cref="Services.Current"/>'s store.</summary>
public static class Preferences
{
    /// <inheritdoc cref="IPreferenceStore.Opening"/>
    public static PreferenceOpening Opening => Services.Current.Prefs.Opening;

    /// <inheritdoc cref="IPreferenceStore.GetInt"/>
    public static int GetInt(string key, int defaultValue = 0) => Services.Current.Prefs.GetInt(key, defaultValue);

    /// <inheritdoc cref="IPreferenceStore.SetInt"/>
    public static void SetInt(string key, int value) => Services.Current.Prefs.SetInt(key, value);

    /// <inheritdoc cref="IPreferenceStore.GetFloat"/>
    public static float GetFloat(string key, float defaultValue = 0f) => Services.Current.Prefs.GetFloat(key, defaultValue);

    /// <inheritdoc cref="IPreferenceStore.SetFloat"/>
    public static void SetFloat(string key, float value) => Services.Current.Prefs.SetFloat(key, value);

    /// <inheritdoc cref="IPreferenceStore.GetString"/>
    public static string GetString(string key, string defaultValue = "") => Services.Current.Prefs.GetString(key, defaultValue);

    /// <inheritdoc cref="IPreferenceStore.SetString"/>
    public static void SetString(string key, string value) => Services.Current.Prefs.SetString(key, value);

    /// <inheritdoc cref="IPreferenceStore.HasKey"/>
    public static bool HasKey(string key) => Services.Current.Prefs.HasKey(key);

    /// <inheritdoc cref="IPreferenceStore.DeleteKey"/>
    public static void DeleteKey(string key) => Services.Current.Prefs.DeleteKey(key);

    /// <inheritdoc cref="IPreferenceStore.DeleteAll"/>
    public static void DeleteAll() => Services.Current.Prefs.DeleteAll();

    /// <inheritdoc cref="IPreferenceStore.Apply"/>
    public static void Apply(PreferenceChanges changes) => Services.Current.Prefs.Apply(changes);

    /// <inheritdoc cref="IPreferenceStore.Save"/>
    public static void Save() => Services.Current.Prefs.Save();
}
