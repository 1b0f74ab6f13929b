namespace Engine.Platform;

/// <summary>
/// The desktop data folder: the override when one is given; on Linux
/// <c>$XDG_DATA_HOME/&lt;app&gt;</c> (an absolute value only) or <c>~/.local/share/&lt;app&gt;</c>;
/// elsewhere <c>&lt;LocalApplicationData&gt;/&lt;app&gt;</c>. Created the first time it is asked for; a folder
/// that cannot be made throws <see cref="DataFolderException"/>, saying in one line what is in the way.
/// </summary>
public sealed class DataDirectory : IDataDirectory, IDisposable
{
    private readonly Lazy<string> _path;
    private DataFolderLock? _lock;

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
        _path = new Lazy<string>(() => Create(resolved));
    }

    /// <inheritdoc/>
    public string PersistentDataPath => _path.Value;

    /// <summary>Makes the folder this run's own (see <see cref="DataFolderLock"/>) until disposed; throws <see cref="DataFolderException"/> when another copy has it.</summary>
    public void Lock() => _lock ??= DataFolderLock.Take(PersistentDataPath);

    /// <summary>What the lock found wrong with the folder while holding it (a full disk), or null.</summary>
    public string? LockProblem => _lock?.Problem;

    /// <summary>Lets go of the folder's lock, if taken.</summary>
    public void Dispose()
    {
        _lock?.Dispose();
        _lock = null;
    }

    /// <summary>Creates <paramref name="path"/> (and its parents), or says what is in the way.</summary>
    internal static string Create(string path)
    {
        if (File.Exists(path))
        {
            throw new DataFolderException($"The data folder {path} is a file, not a folder: move the file away, or choose another folder with --data-dir DIR.");
        }

        for (var above = Path.GetDirectoryName(path); !string.IsNullOrEmpty(above); above = Path.GetDirectoryName(above))
        {
            if (File.Exists(above))
            {
                throw new DataFolderException($"The data folder {path} cannot be made: {above} is a file, not a folder. Choose another folder with --data-dir DIR.");
            }
        }

        try
        {
            return Directory.CreateDirectory(path).FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"The data folder {path} cannot be made ({e.Message}). Choose a folder that can be written to with --data-dir DIR.", e);
        }
    }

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
