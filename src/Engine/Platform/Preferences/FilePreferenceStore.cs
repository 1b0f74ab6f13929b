using System.Globalization;

namespace Engine.Platform;

/// <summary>
/// Preferences kept in one JSON file. Every change (or batch of changes, <see cref="Apply"/>) is written
/// through at once with an atomic, flushed replace, so a crash or a kill at any moment leaves either the
/// previous or the new file. Nothing saved is lost without a word:
/// <list type="bullet">
/// <item>a corrupt or unreadable file (not JSON, not UTF-8, empty, or not a regular file, such as a
/// named pipe, which is never opened) is moved aside as <c>&lt;file&gt;.corrupt-&lt;UTC time&gt;</c>,
/// reported, and the store starts empty;</item>
/// <item>entries of a shape this version cannot read are skipped, reported, and the whole file is
/// copied to <c>&lt;file&gt;.unread-&lt;UTC time&gt;</c> before it is first written;</item>
/// <item>a value read as another kind than it was saved as, which it cannot be read as exactly (a fractional
/// count), reads as the default, is reported, and the file is copied the same way before it is next written;</item>
/// <item>a file of a newer format is not read and never written: changes stay in memory this run.</item>
/// </list>
/// <see cref="Opening"/> says which happened. Write failures are reported, never thrown: the value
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

    /// <summary>
    /// True (the default): every change is written through at once. False: changes are kept in memory and written
    /// by <see cref="Save"/>, in one replace, as a headless run does at its end (a scripted run need not survive a
    /// crash, and a write at each coin would be most of its time).
    /// </summary>
    public bool WritesEachChange { get; set; } = true;

    private readonly PreferenceMap _map = new();
    private readonly Action<string>? _onProblem;
    private readonly object _gate = new();
    private bool _unsaved;
    /// <summary>Changes held back while <see cref="WritesEachChange"/> is false.</summary>
    private bool _held;
    private bool _copyBeforeWrite;
    private bool _copiedAside;
    private readonly HashSet<string> _mismatchTold = new(StringComparer.Ordinal);
    /// <summary>Keys still holding the value read from the file (not set or deleted this run).</summary>
    private readonly HashSet<string> _fromFile = new(StringComparer.Ordinal);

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
    public PreferenceOpening Opening { get; private set; } = PreferenceOpening.Fresh;

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate)
        {
            CheckKind(key, PreferenceKind.Int);
            return _map.GetInt(key, defaultValue);
        }
    }

    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_gate)
        {
            CheckKind(key, PreferenceKind.Float);
            return _map.GetFloat(key, defaultValue);
        }
    }

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate)
        {
            CheckKind(key, PreferenceKind.String);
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
    public void SetInt(string key, int value) => Change(m => m.Set(Changed(key), PreferenceValue.Of(value)));

    /// <inheritdoc/>
    public void SetFloat(string key, float value) => Change(m => m.Set(Changed(key), PreferenceValue.Of(value)));

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Change(m => m.Set(Changed(key), PreferenceValue.Of(value)));
    }

    /// <inheritdoc/>
    public void DeleteKey(string key) => Change(m => m.Delete(Changed(key)));

    /// <inheritdoc/>
    public void DeleteAll() => Change(m =>
    {
        _fromFile.Clear();
        return m.Clear();
    });

    /// <inheritdoc/>
    /// <remarks>The changes go into the file in one atomic replace, as a single change does.</remarks>
    public void Apply(PreferenceChanges changes)
    {
        ArgumentNullException.ThrowIfNull(changes);
        Change(m =>
        {
            foreach (var (key, _) in changes.Entries)
            {
                Changed(key);
            }

            return m.Apply(changes);
        });
    }

    private string Changed(string key)
    {
        if (key is not null) _fromFile.Remove(key);
        return key!;
    }

    /// <summary>
    /// Writes what is held back (<see cref="WritesEachChange"/> false), or again what an earlier write failed to;
    /// changes are already on disk otherwise.
    /// </summary>
    public void Save()
    {
        lock (_gate)
        {
            if (_unsaved || _held)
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
                if (WritesEachChange) Write();
                else _held = true;
            }
        }
    }

    private void Write()
    {
        _held = false;
        if (Opening == PreferenceOpening.Newer)
        {
            if (!_unsaved)
            {
                Report($"preferences in {Path} are of a newer version: this run's changes are kept in memory only");
            }

            _unsaved = true;
            return;
        }

        try
        {
            if (_copyBeforeWrite)
            {
                File.Copy(Path, $"{Path}.unread-{Stamp()}", overwrite: false);
                _copyBeforeWrite = false;
                _copiedAside = true;
            }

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
        var file = new FileInfo(Path);
        if (!file.Exists)
        {
            return;
        }

        Dictionary<string, PreferenceValue> values;
        var skipped = new List<string>();
        try
        {
            // A saved file is never empty. Checking the size first also keeps the start from opening a
            // named pipe or a device (their size is 0), which could wait forever or never end.
            if (file.Length == 0)
            {
                throw new FormatException("empty, or not a regular file");
            }

            values = PreferenceFileFormat.Read(File.ReadAllBytes(Path), skipped);
        }
        catch (NewerFormatException e)
        {
            Opening = PreferenceOpening.Newer;
            Report($"preferences in {Path} were {e.Message}; left untouched, starting with defaults");
            return;
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            Opening = PreferenceOpening.SetAside;
            SetAside(e.Message);
            return;
        }

        foreach (var (key, value) in values)
        {
            _map.Set(key, value);
            _fromFile.Add(key);
        }

        Opening = PreferenceOpening.Read;
        if (skipped.Count > 0)
        {
            Opening = PreferenceOpening.PartlyRead;
            _copyBeforeWrite = true;
            Report($"preferences in {Path}: skipped entries of unknown shape: {string.Join(", ", skipped)}; a copy of the file is kept before it is written");
        }
    }

    /// <summary>
    /// A saved value of another kind than the one asked for, which cannot be read as it exactly (a fractional
    /// coin count, a word where a number belongs), reads as the default: the game would soon write over it, so the
    /// file is copied aside before it is next written, and the problem is told once per key.
    /// </summary>
    private void CheckKind(string key, PreferenceKind asked)
    {
        if (key is null || !_fromFile.Contains(key) || !_map.Values.TryGetValue(key, out var held) || held.Kind == asked) return;
        if (asked == PreferenceKind.Int && held.AsInt is not null) return;
        if (!_mismatchTold.Add(key)) return;
        if (Opening is PreferenceOpening.Read or PreferenceOpening.PartlyRead && !_copiedAside)
        {
            _copyBeforeWrite = true;
        }

        Report($"preferences in {Path}: \"{key}\" holds {Describe(held)}, not a {asked.ToString().ToLowerInvariant()}; it reads as the default, and a copy of the file is kept before it is written");
    }

    private static string Describe(PreferenceValue v) => v.Kind switch
    {
        PreferenceKind.Int => "the int " + v.Int.ToString(CultureInfo.InvariantCulture),
        PreferenceKind.Float => "the float " + v.Float.ToString("R", CultureInfo.InvariantCulture),
        _ => "a string",
    };

    private void SetAside(string reason)
    {
        var aside = $"{Path}.corrupt-{Stamp()}";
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

    private static string Stamp() => DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);

    private void Report(string problem) => _onProblem?.Invoke(problem);
}
