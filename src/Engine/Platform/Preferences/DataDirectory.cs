namespace Engine.Platform;

/// <summary>
/// The desktop data folder: the override when one is given; on Linux
/// <c>$XDG_DATA_HOME/&lt;app&gt;</c> (an absolute value only) or <c>~/.local/share/&lt;app&gt;</c>;
/// elsewhere <c>&lt;LocalApplicationData&gt;/&lt;app&gt;</c>. Created the first time it is asked for.
/// </summary>
public sealed class DataDirectory : IDataDirectory
{
    private readonly Lazy<string> _path;

    /// <param name="appName">The folder's own name, e.g. "SweetKitchen"; a plain name, not a path.</param>
    /// <param name="overridePath">Used as is (made absolute) when not null or empty.</param>
    public DataDirectory(string appName, string? overridePath = null)
    {
        var resolved = Resolve(
            appName,
            overridePath,
            OperatingSystem.IsLinux(),
            Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));
        _path = new Lazy<string>(() => Directory.CreateDirectory(resolved).FullName);
    }

    /// <inheritdoc/>
    public string PersistentDataPath => _path.Value;

    /// <summary>Chooses the folder without touching the disk.</summary>
    internal static string Resolve(
        string appName,
        string? overridePath,
        bool isLinux,
        Func<string, string?> getEnvironment,
        string userHome,
        string localAppData)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(appName);
        if (appName is "." or ".." || appName.IndexOfAny(['/', '\\']) >= 0 || appName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            throw new ArgumentException($"'{appName}' is not a plain folder name.", nameof(appName));
        }

        if (!string.IsNullOrEmpty(overridePath))
        {
            return Path.GetFullPath(overridePath);
        }

        if (isLinux)
        {
            var xdg = getEnvironment("XDG_DATA_HOME");
            var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(userHome, ".local", "share");
            return Path.Combine(root, appName);
        }

        return Path.Combine(localAppData, appName);
    }
}
