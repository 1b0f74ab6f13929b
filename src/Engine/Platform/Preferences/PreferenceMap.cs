namespace Engine.Platform;

/// <summary>
/// The typed key/value rules shared by every preference store: one type per key, a mismatched read
/// returns the default, except that an int is read from a float or a string holding a whole number in
/// range. Each mutator reports whether anything changed.
/// </summary>
internal sealed class PreferenceMap
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, PreferenceValue> Values => _values;

    public int GetInt(string key, int defaultValue) =>
        _values.TryGetValue(Check(key), out var v) ? v.AsInt ?? defaultValue : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        TryGet(key, PreferenceKind.Float, out var v) ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue) =>
        TryGet(key, PreferenceKind.String, out var v) ? v.String! : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(Check(key));

    /// <summary>Stores <paramref name="value"/>; false when the key already held exactly it.</summary>
    public bool Set(string key, PreferenceValue value)
    {
        Check(key);
        if (_values.TryGetValue(key, out var old) && SameStored(old, value))
        {
            return false;
        }

        _values[key] = value;
        return true;
    }

    public bool Delete(string key) => _values.Remove(Check(key));

    /// <summary>Makes each change in order; false when none of them changed anything.</summary>
    public bool Apply(PreferenceChanges changes)
    {
        var changed = false;
        foreach (var (key, value) in changes.Entries)
        {
            changed |= value is { } v ? Set(key, v) : Delete(key);
        }

        return changed;
    }

    public bool Clear()
    {
        if (_values.Count == 0)
        {
            return false;
        }

        _values.Clear();
        return true;
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value) =>
        _values.TryGetValue(Check(key), out value) && value.Kind == kind;

    // Floats compare by bits so that 0 and -0 (or NaN payloads) still count as a change.
    private static bool SameStored(PreferenceValue a, PreferenceValue b) =>
        a.Kind == b.Kind && a.Kind switch
        {
            PreferenceKind.Int => a.Int == b.Int,
            PreferenceKind.Float => BitConverter.SingleToInt32Bits(a.Float) == BitConverter.SingleToInt32Bits(b.Float),
            _ => string.Equals(a.String, b.String, StringComparison.Ordinal),
        };

    private static string Check(string key) => key ?? throw new ArgumentNullException(nameof(key));
}
