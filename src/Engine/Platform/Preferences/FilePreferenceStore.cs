using System.Globalization;

namespace Engine.Platform;

/// <summary>
/// Preferences kept in one JSON file. Every change is written through at once with an atomic,
/// flushed replace, so a crash or a kill at any moment leaves either the previous or the new
/// file. A corrupt or unreadable file is moved aside as <c>&lt;file&gt;.corrupt-&lt;UTC time&gt;</c>,
/// reported, and the store starts empty. Write failures are reported, never thrown: the value
/// stays in memory and the next change or <see cref="Save"/> tries again.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    /// <summary>
    /// Flushes the folder after a save's rename (a native call the engine does not make; the desktop
    /// installs it). Without it the file is still flushed before the rename.
    /// </summary>
    public static Action<string>? FolderFlusher
    {
        get => AtomicFile.FolderFlusher;
        set => AtomicFile.FolderFlusher = value;
    }

    private readonly PreferenceMap _map = new();
    private readonly Action<string>? _onProblem;
    private readonly object _gate = new();
    private bool _unsaved;

    /// <summary>Opens (or starts) the store at <paramref name="path"/>; the folder is created on the first write.</summary>
    /// <param name="path">The preference file.</param>
    /// <param name="onProblem">Told, in words, about a set-aside file, skipped entries or a failed write.</param>
    public FilePreferenceStore(string path, Action<string>? onProblem = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = System.IO.Path.GetFullPath(path);
        _onProblem = onProblem;
        Load();
    }

    /// <summary>The full path of the preference file.</summary>
    public string Path { get; }

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate)
        {
            return _map.GetInt(key, defaultValue);
        }
    }

    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_gate)
        {
            return _map.GetFloat(key, defaultValue);
        }
    }

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate)
        {
            return _map.GetString(key, defaultValue);
        }
    }

    /// <inheritdoc/>
    public bool HasKey(string key)
    {
        lock (_gate)
        {
            return _map.HasKey(key);
        }
    }

    /// <inheritdoc/>
    public void SetInt(string key, int value) => Change(m => m.Set(key, PreferenceValue.Of(value)));

    /// <inheritdoc/>
    public void SetFloat(string key, float value) => Change(m => m.Set(key, PreferenceValue.Of(value)));

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Change(m => m.Set(key, PreferenceValue.Of(value)));
    }

    /// <inheritdoc/>
    public void DeleteKey(string key) => Change(m => m.Delete(key));

    /// <inheritdoc/>
    public void DeleteAll() => Change(m => m.Clear());

    /// <summary>Writes again only if an earlier write failed; changes are already on disk otherwise.</summary>
    public void Save()
    {
        lock (_gate)
        {
            if (_unsaved)
            {
                Write();
            }
        }
    }

    private void Change(Func<PreferenceMap, bool> change)
    {
        lock (_gate)
        {
            if (change(_map) || _unsaved)
            {
                Write();
            }
        }
    }

    private void Write()
    {
        try
        {
            AtomicFile.Replace(Path, PreferenceFileFormat.Write(_map.Values));
            _unsaved = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _unsaved = true;
            Report($"could not write preferences to {Path}: {e.Message}");
        }
    }

    private void Load()
    {
        AtomicFile.DeleteStaleTemps(Path);
        if (!File.Exists(Path))
        {
            return;
        }

        Dictionary<string, PreferenceValue> values;
        var skipped = new List<string>();
        try
        {
            values = PreferenceFileFormat.Read(File.ReadAllBytes(Path), skipped);
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            SetAside(e.Message);
            return;
        }

        foreach (var (key, value) in values)
        {
            _map.Set(key, value);
        }

        if (skipped.Count > 0)
        {
            Report($"preferences in {Path}: skipped entries of unknown shape: {string.Join(", ", skipped)}");
        }
    }

    private void SetAside(string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var aside = $"{Path}.corrupt-{stamp}";
        try
        {
            File.Move(Path, aside, overwrite: false);
            Report($"preferences in {Path} could not be read ({reason}); moved aside to {aside}, starting empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report($"preferences in {Path} could not be read ({reason}) nor moved aside ({e.Message}); starting empty");
        }
    }

    private void Report(string problem) => _onProblem?.Invoke(problem);
}
