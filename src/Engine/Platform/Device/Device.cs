namespace Engine.Platform;

/// <summary>App-level facts and actions, as game code calls them: forwards to <see cref="Services.Current"/>.</summary>
#pragma warning disable IDE1006 // lower-case names are what game code calls
public static class Device
{
    /// <summary>The game's data folder (created when first read).</summary>
    public static string DataFolder => Services.Current.DataDirectory.PersistentDataPath;

    /// <summary>The reverse-domain identifier.</summary>
    public static string Identifier => Services.Current.AppInfo.Identifier;

    /// <summary>The app's version.</summary>
    public static string Version => Services.Current.AppInfo.Version;

    /// <summary>A description of the operating system.</summary>
    public static string OperatingSystem => Services.Current.AppInfo.OsDescription;

    /// <summary>Whether a network is there.</summary>
    public static Reachability Reachability => Services.Current.Reachability.Reachability;

    /// <summary>Whether the display should stay on while the game runs.</summary>
    public static bool KeepScreenAwake
    {
        get => Services.Current.Screen.KeepAwake;
        set => Services.Current.Screen.KeepAwake = value;
    }

    /// <summary>Opens an http or https page in the browser; false when refused or not opened.</summary>
    public static bool OpenUrl(string url) => Services.Current.Urls.Open(url);

    /// <summary>Asks the app to close.</summary>
    public static void Quit() => Services.Current.Quit.Quit();
}
#pragma warning restore IDE1006
