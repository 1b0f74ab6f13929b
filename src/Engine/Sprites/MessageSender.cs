/*
 * Calls methods by name on an object's components through reflection. Send looks up each
 * component's candidates, which are cached per type and name, lets Pick choose one for the
 * argument, and has Call invoke it. A component without a match is skipped and does not count.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Sends an operation name with an optional argument to every component of an object: an operation
/// with one parameter that accepts the argument gets it, a parameterless one is called without it.
/// An operation that returns an iterator is started as a sequence, as with <see cref="SceneObject.SendMessage"/>.
/// </summary>
internal static class MessageSender
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    private static MethodInfo[] Candidates(Type type, string name)
        => Cache.GetOrAdd((type, name), static key =>
        {
            var list = new List<MethodInfo>();
            // Walks from the most derived type up, because reflection on a derived type leaves out
            // private methods of its bases. Derived methods therefore come first in the list, and
            // Pick relies on that order.
            for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
                foreach (var m in t.GetMethods(Flags))
                    if (m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition) list.Add(m);
            return list.ToArray();
        });

    /// <summary>Returns how many components answered.</summary>
    internal static int Send(SceneObject target, string name, object? argument)
    {
        if (!EngineObject.Alive(target) || string.IsNullOrEmpty(name)) return 0;
        int count = 0;
        foreach (var c in target.GetComponents<Component>())
        {
            // An operation called earlier in this loop may have destroyed this component.
            if (c.IsDestroyed) continue;
            var (method, args) = Pick(Candidates(c.GetType(), name), argument);
            if (method is null) continue;
            // Counted before the call, so an operation that throws still counts as an answer.
            count++;
            Call(c, method, args);
        }
        return count;
    }

    private static (MethodInfo?, object?[]?) Pick(MethodInfo[] candidates, object? argument)
    {
        MethodInfo? parameterless = null;
        foreach (var m in candidates)
        {
            var ps = m.GetParameters();
            // Only remembered here, since a later candidate that takes the argument wins.
            if (ps.Length == 0) { parameterless ??= m; continue; }
            if (argument is null) continue;
            var pt = ps[0].ParameterType;
            if (pt.IsInstanceOfType(argument)) return (m, new[] { argument });
            if (argument is IConvertible && pt.IsPrimitive)
            {
                // Lets the text "5" reach an int parameter as 5; a failed conversion moves on to
                // the next candidate.
                try { return (m, new[] { Convert.ChangeType(argument, pt, System.Globalization.CultureInfo.InvariantCulture) }); }
                catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException) { }
            }
        }
        return (parameterless, null);
    }

    private static void Call(Component c, MethodInfo m, object?[]? args)
    {
        try
        {
            var result = m.Invoke(c, args);
            // Invoking an iterator method runs none of its body, so without this start it would do
            // nothing.
            if (c is not SwitchableComponent b || !b.Owner.IsShownInTree) return;
            if (result is IEnumerator<Wait> typed) b.StartSequence(typed);
            else if (result is IEnumerator plain) b.StartSequence(plain);
        }
        catch (TargetInvocationException e)
        {
            // Logs the operation's own exception and returns, so the remaining components still
            // get the message.
            Log.Exception(e.InnerException ?? e);
        }
    }
}
