namespace Engine.Platform;

/// <summary>
/// Changes to several keys that belong together, such as a price paid and what it bought. A store makes them as
/// one (<see cref="IPreferenceStore.Apply"/>): a reader sees all of them or none, and they are stored in one save,
/// so what is kept after a crash or a kill at any moment holds either every change or none of them.
/// Changes are made in the order they were added; a later change of a key replaces an earlier one.
/// </summary>
public sealed class PreferenceChanges
{
    private readonly List<(string Key, PreferenceValue? Value)> _changes = new();

    /// <summary>The changes, in order; a null value deletes its key.</summary>
    internal IReadOnlyList<(string Key, PreferenceValue? Value)> Entries => _changes;

    /// <summary>How many changes were added.</summary>
    public int Count => _changes.Count;

    /// <summary>Stores an int under <paramref name="key"/>, replacing any value of any type.</summary>
    public PreferenceChanges SetInt(string key, int value) => Add(key, PreferenceValue.Of(value));

    /// <summary>Stores a float under <paramref name="key"/>, replacing any value of any type.</summary>
    public PreferenceChanges SetFloat(string key, float value) => Add(key, PreferenceValue.Of(value));

    /// <summary>Stores a string under <paramref name="key"/>, replacing any value of any type.</summary>
    public PreferenceChanges SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return Add(key, PreferenceValue.Of(value));
    }

    /// <summary>Removes <paramref name="key"/>; nothing when it is absent.</summary>
    public PreferenceChanges DeleteKey(string key) => Add(key, null);

    private PreferenceChanges Add(string key, PreferenceValue? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _changes.Add((key, value));
        return this;
    }
}
