using Engine.Platform;

namespace Engine.Testing.Fakes;

/// <summary>
/// Preferences in memory only, with the same typed rules as <see cref="FilePreferenceStore"/>,
/// plus a look at everything stored and a count of <see cref="Save"/> calls.
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly PreferenceMap _map = new();

    /// <inheritdoc/>
    /// <remarks>Fresh unless a test says otherwise (to see how the game tells the player).</remarks>
    public PreferenceOpening Opening { get; set; } = PreferenceOpening.Fresh;

    /// <summary>How many times <see cref="Save"/> was called.</summary>
    public int SaveCount { get; private set; }

    /// <summary>Every stored key, in no particular order.</summary>
    public IReadOnlyCollection<string> Keys => _map.Values.Keys.ToArray();

    /// <summary>A copy of every entry, each value boxed as the int, float or string it holds.</summary>
    public IReadOnlyDictionary<string, object> Snapshot() =>
        _map.Values.ToDictionary(p => p.Key, p => p.Value.Boxed, StringComparer.Ordinal);

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) => _map.GetInt(key, defaultValue);

    /// <inheritdoc/>
    public void SetInt(string key, int value) => _map.Set(key, PreferenceValue.Of(value));

    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f) => _map.GetFloat(key, defaultValue);

    /// <inheritdoc/>
    public void SetFloat(string key, float value) => _map.Set(key, PreferenceValue.Of(value));

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") => _map.GetString(key, defaultValue);

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _map.Set(key, PreferenceValue.Of(value));
    }

    /// <inheritdoc/>
    public bool HasKey(string key) => _map.HasKey(key);

    /// <inheritdoc/>
    public void DeleteKey(string key) => _map.Delete(key);

    /// <inheritdoc/>
    public void DeleteAll() => _map.Clear();

    /// <inheritdoc/>
    public void Apply(PreferenceChanges changes)
    {
        ArgumentNullException.ThrowIfNull(changes);
        _map.Apply(changes);
    }

    /// <inheritdoc/>
    public void Save() => SaveCount++;
}
