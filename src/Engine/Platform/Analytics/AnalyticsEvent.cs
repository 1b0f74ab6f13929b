namespace Engine.Platform;

/// <summary>The three shapes an analytics service takes.</summary>
public enum AnalyticsKind
{
    /// <summary>A named design event with a number.</summary>
    Design,
    /// <summary>A progression: start, complete or fail of a level.</summary>
    Progression,
    /// <summary>A named event with a string-keyed map of parameters.</summary>
    Named,
}

/// <summary>Where a progression event stands.</summary>
public enum ProgressionStatus { Start, Complete, Fail }

/// <summary>
/// The parameters of a named event: none, one pair kept inline (no allocation), or a map.
/// </summary>
public readonly struct EventParameters
{
    private readonly string? _key;
    private readonly string? _value;
    private readonly IReadOnlyDictionary<string, string>? _map;

    public EventParameters(string key, string value)
    {
        _key = key ?? "";
        _value = value ?? "";
        _map = null;
    }

    public EventParameters(IReadOnlyDictionary<string, string> map)
    {
        _key = null;
        _value = null;
        _map = map;
    }

    public static EventParameters None => default;

    public int Count => _map?.Count ?? (_key is null ? 0 : 1);

    /// <summary>The pairs in their order.</summary>
    public IEnumerable<KeyValuePair<string, string>> Pairs
    {
        get
        {
            if (_map is not null) return _map;
            if (_key is not null) return [new KeyValuePair<string, string>(_key, _value!)];
            return [];
        }
    }

    /// <summary>The value under <paramref name="key"/>, or null.</summary>
    public string? this[string key] =>
        _map is not null ? (_map.TryGetValue(key, out var v) ? v : null)
        : _key == key ? _value : null;
}

/// <summary>
/// One event as a service received it: when (UTC), which service, its shape, name, number (design events
/// only), parameters, and the installation it came from (a random id, nothing about the player or device).
/// </summary>
public readonly record struct AnalyticsEvent(
    DateTime UtcTime,
    string Service,
    AnalyticsKind Kind,
    string Name,
    double? Value,
    EventParameters Parameters,
    string Installation);
