/*
 * Send filters out unusable calls, hands those without an argument to the object's SendMessage,
 * and otherwise resolves the operation separately for each component through a cached reflection
 * lookup.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Calls a tween's start or completion operation by name on every component of an object.
/// With a parameter, a one-argument operation that accepts it is preferred; otherwise the parameterless one is called.
/// </summary>
internal static class TweenCallbacks
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// Keyed by component type, operation name and the argument's runtime type; a failed search is
    /// stored as null, so it is not repeated.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string, Type), MethodInfo?> OneArg = new();

    internal static void Send(SceneObject? target, string? methodName, object? parameter)
    {
        if (string.IsNullOrEmpty(methodName) || target is null || target.IsDestroyed) return;
        if (parameter is null) { target.SendMessage(methodName); return; }
        using var snapshot = new ListSnapshot<Component>(target.components);
        for (int i = 0; i < snapshot.Count; i++)
        {
            var c = snapshot[i];
            // An operation called earlier in this loop may have destroyed this component.
            if (c.IsDestroyed) continue;
            var m = FindOneArg(c.GetType(), methodName, parameter.GetType());
            if (m is not null) Invoke(c, m, parameter);
            else if (Messages.Find(c.GetType(), methodName) is { } plain) Messages.Call(c, plain);
        }
    }

    private static MethodInfo? FindOneArg(Type type, string name, Type argType)
        => OneArg.GetOrAdd((type, name, argType), static key =>
        {
            // Searching one level at a time from the most derived type lets an override win and
            // also reaches private methods of base classes.
            for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
            {
                foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != key.Item2) continue;
                    var ps = m.GetParameters();
                    // No numeric conversion happens: a boxed int does not match a float parameter,
                    // so Send falls back to the parameterless operation.
                    if (ps.Length == 1 && ps[0].ParameterType.IsAssignableFrom(key.Item3)) return m;
                }
            }
            return null;
        });

    private static void Invoke(Component c, MethodInfo m, object parameter)
    {
        try { m.Invoke(c, [parameter]); }
        catch (TargetInvocationException e) { Log.Exception(e.InnerException ?? e); }
    }
}
