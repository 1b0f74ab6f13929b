using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Calls parameterless operations by name (messages, button actions, timed calls by name).
/// Lookups are cached per component type.
/// </summary>
internal static class Messages
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    internal static MethodInfo? Find(Type type, string name)
        => Cache.GetOrAdd((type, name), static key =>
        {
            for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
            {
                var m = t.GetMethod(key.Item2, Flags | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
                if (m is not null) return m;
            }
            return null;
        });

    /// <summary>Calls the operation on every component of the object that has one, including switched-off ones.</summary>
    internal static int Send(SceneObject go, string methodName)
    {
        if (!EngineObject.Alive(go)) return 0;
        int count = 0;
        // A snapshot (an operation may add or remove components): motion events send every loop.
        using var snapshot = new ListSnapshot<Component>(go.components);
        for (int i = 0; i < snapshot.Count; i++)
        {
            var c = snapshot[i];
            if (c.IsDestroyed) continue;
            var m = Find(c.GetType(), methodName);
            if (m is null) continue;
            count++;
            Call(c, m);
        }
        return count;
    }

    internal static void Call(Component c, MethodInfo m)
    {
        try
        {
            var result = m.Invoke(c, null);
            if (result is IEnumerator routine && c is SwitchableComponent b && b.Owner.IsShownInTree)
                b.StartSequence(routine);
        }
        catch (TargetInvocationException e)
        {
            Log.Exception(e.InnerException ?? e);
        }
    }

    /// <summary>An action that calls <paramref name="methodName"/> on <paramref name="c"/>; logs once if there is none.</summary>
    internal static Action Bind(Component c, string methodName)
    {
        var m = Find(c.GetType(), methodName);
        if (m is null)
        {
            Log.Error($"Timed call not set: {c.GetType().Name} has no operation '{methodName}'.");
            return static () => { };
        }
        return () => Call(c, m);
    }

    internal static Sequence? StartByName(SwitchableComponent b, string methodName)
    {
        var m = Find(b.GetType(), methodName);
        if (m is null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
        {
            Log.Error($"Sequence not started: {b.GetType().Name} has no sequence operation '{methodName}'.");
            return null;
        }
        var r = m.Invoke(b, null);
        return r switch
        {
            IEnumerator<Wait> typed => b.StartSequence(typed),
            IEnumerator plain => b.StartSequence(plain),
            _ => null,
        };
    }
}
