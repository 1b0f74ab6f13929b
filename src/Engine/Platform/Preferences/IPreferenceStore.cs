namespace Engine.Platform;

/// <summary>
/// Small persistent key/value settings (volume, last chosen sweet, unlocked shapes).
/// A key holds one type at a time: setting it with another type replaces the old value,
/// and reading it as a type it does not hold returns the default (except that a float or a string
/// holding a whole number in range reads as that int).
/// </summary>
public interface IPreferenceStore
{
    /// <summary>What was found where the preferences are kept when the store opened.</summary>
    PreferenceOpening Opening { get; }

    /// <summary>Returns the int stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Stores an int under <paramref name="key"/>, replacing any value of any type.</summary>
    void SetInt(string key, int value);

    /// <summary>Returns the float stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>Stores a float under <paramref name="key"/>, replacing any value of any type.</summary>
    void SetFloat(string key, float value);

    /// <summary>Returns the string stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Stores a string under <paramref name="key"/>, replacing any value of any type.</summary>
    void SetString(string key, string value);

    /// <summary>True when <paramref name="key"/> holds a value of any type.</summary>
    bool HasKey(string key);

    /// <summary>Removes <paramref name="key"/>; does nothing when it is absent.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>
    /// Makes every change of <paramref name="changes"/> as one: readers see all of them at once, and a store that
    /// keeps its values writes them in one save, so that what it has kept holds all of them or none.
    /// </summary>
    void Apply(PreferenceChanges changes);

    /// <summary>Makes sure everything set so far is stored durably.</summary>
    void Save();
}

/// <summary>What a preference store found when it opened.</summary>
public enum PreferenceOpening
{
    /// <summary>Nothing saved yet: a first start.</summary>
    Fresh,

    /// <summary>Everything saved was read.</summary>
    Read,

    /// <summary>Some entries could not be read; the rest loaded and a copy of the file is kept before it is written.</summary>
    PartlyRead,

    /// <summary>The saved file could not be read at all; it was moved aside (kept) and the store started empty.</summary>
    SetAside,

    /// <summary>A later version wrote the file; it is left untouched and nothing is written to it this run.</summary>
    Newer,
}
