using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// Base of everything that lives in the scene graph (objects and components).
/// A destroyed object stays a valid C# reference, so "is it still there?" is written <c>if (Alive(obj))</c>;
/// after that check the compiler knows <c>obj</c> is not null.
/// </summary>
public abstract class EngineObject
{
    private string _name = "";

    /// <summary>The object's name; a component reports its object's name.</summary>
    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True once the object (or component) has been removed at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True when <paramref name="o"/> is there: not null and not destroyed.</summary>
    public static bool Alive([NotNullWhen(true)] EngineObject? o) => o is not null && !o.IsDestroyed;

    /// <summary>Removes an object or a component at the end of the current frame, or after <paramref name="delaySeconds"/> of scaled time.</summary>
    public static void Destroy(EngineObject? o, float delaySeconds = 0f)
    {
        if (o is null || o.IsDestroyed) return;
        World.Current.ScheduleDestroy(o, delaySeconds);
    }

    /// <summary>Removes at once, without waiting for the end of the frame.</summary>
    public static void DestroyNow(EngineObject? o)
    {
        if (o is null || o.IsDestroyed) return;
        World.Current.DestroyNow(o);
    }

    /// <summary>Keeps a root object (or the root of a component's object) alive across scene loads.</summary>
    public static void KeepAcrossScenes(EngineObject o)
    {
        var go = o as SceneObject ?? (o as Component)?.Owner;
        if (go is null) return;
        World.Current.Keep(go.Transform.Root.Owner);
    }

    /// <summary>
    /// Copies a template or a live object with its children and components. References inside
    /// the copy that pointed into the original point into the copy; others are kept.
    /// The copy is named like the original plus "(Clone)" and is placed in the active scene.
    /// </summary>
    public static T Copy<T>(T original) where T : EngineObject
        => Cloner.Clone(original, null, null, null);

    /// <summary>Copies <paramref name="original"/> under <paramref name="parent"/>, keeping its local placement.</summary>
    public static T Copy<T>(T original, Transform? parent) where T : EngineObject
        => Cloner.Clone(original, parent, null, null);

    /// <summary>Copies <paramref name="original"/> at a world position and rotation.</summary>
    public static T Copy<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) where T : EngineObject
        => Cloner.Clone(original, parent, position, rotation);

    /// <summary>The first active, enabled component of type T in the loaded scenes, or null.</summary>
    public static T? FindFirst<T>() where T : Component => World.Current.FindFirst<T>(false);

    /// <summary>Every active component of type T in the loaded scenes.</summary>
    public static T[] FindAll<T>() where T : Component => World.Current.FindAll<T>(false);

    public override string ToString() => $"{Name} ({GetType().Name})";
}
