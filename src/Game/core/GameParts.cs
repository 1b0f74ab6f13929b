namespace Game.Core;

/// <summary>
/// Where the game's once-per-game parts are found: the long-lived components of the splash scene (the ad
/// configuration and adapters, the coin wallet, the sound, the toasts, the analytics reporter ...), the controller of
/// the scene being played, and the small state objects that outlive a scene (the cross-scene choices, the ad session).
/// Each such type reads its part through a read-only <c>Current</c> that asks this registry, so there is one way in,
/// typed by the part's own type.
/// <list type="bullet">
/// <item><see cref="Claim{T}"/>: a long-lived part; the first live copy keeps its place across scene loads and a later
/// copy (a scene that holds the same object again) removes its own object.</item>
/// <item><see cref="Register{T}"/>: a scene controller; the first live one wins, one whose object went with an
/// earlier scene counts as absent, so each load of a scene registers its own.</item>
/// <item><see cref="Replace{T}"/>: the newest one wins (the pop-ups and effects of the scene on show).</item>
/// <item><see cref="Shared{T}"/>: a plain state object, made on first use and kept for the run.</item>
/// </list>
/// Tests start every run from an empty registry (<see cref="Reset"/>, called by
/// <see cref="CrossSceneState.ResetForNewRun"/>) and may put a part of their own in with <see cref="Replace{T}"/>.
/// Everything runs on the game's main thread.
/// </summary>
public static class GameParts
{
    private static readonly Dictionary<Type, object> Parts = new();

    /// <summary>The part of type <typeparamref name="T"/>, or null when none is registered.</summary>
    public static T? Find<T>() where T : class => Parts.TryGetValue(typeof(T), out var part) ? (T)part : null;

    /// <summary>
    /// Registers the long-lived <paramref name="part"/> unless a live copy already holds the place; then the
    /// newcomer's object is removed at the end of the frame and the answer is false.
    /// </summary>
    public static bool Claim<T>(T part) where T : GameComponent
    {
        var held = Find<T>();
        if (EngineObject.Alive(held) && held != part)
        {
            EngineObject.Destroy(part.Owner);
            return false;
        }
        Parts[typeof(T)] = part;
        return true;
    }

    /// <summary>Registers <paramref name="controller"/> unless a live one is already registered.</summary>
    public static void Register<T>(T controller) where T : Component
    {
        if (!EngineObject.Alive(Find<T>())) Parts[typeof(T)] = controller;
    }

    /// <summary>Puts <paramref name="part"/> in the place of its type, whatever held it (null empties the place).</summary>
    public static void Replace<T>(T? part) where T : class
    {
        if (part is null) Parts.Remove(typeof(T));
        else Parts[typeof(T)] = part;
    }

    /// <summary>Empties the place of <paramref name="part"/>'s type if <paramref name="part"/> holds it.</summary>
    public static void Release<T>(T part) where T : class
    {
        if (Parts.TryGetValue(typeof(T), out var held) && ReferenceEquals(held, part)) Parts.Remove(typeof(T));
    }

    /// <summary>The state object of type <typeparamref name="T"/>, made on first use.</summary>
    public static T Shared<T>() where T : class, new()
    {
        if (Parts.TryGetValue(typeof(T), out var part)) return (T)part;
        var made = new T();
        Parts[typeof(T)] = made;
        return made;
    }

    /// <summary>Forgets every part: the next run starts as a fresh game does.</summary>
    public static void Reset() => Parts.Clear();
}
