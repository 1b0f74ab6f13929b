namespace Engine;

/// <summary>
/// Sends an engine callback to the components of one object. The object's components are copied first,
/// so a callback may add, remove or destroy components and objects; each component is asked only while
/// it is still enabled on an active object. Exceptions are logged and the others still get the call.
/// </summary>
internal static class Callbacks
{
    [ThreadStatic] private static List<List<Component>>? _buffers;
    [ThreadStatic] private static int _depth;

    public static void Send<TArg>(SceneObject go, TArg arg, Action<SwitchableComponent, TArg> call) => SendTo(go, arg, call);

    /// <summary>Calls <paramref name="call"/> on every live component of <paramref name="go"/> that is a <typeparamref name="T"/>.</summary>
    public static void SendTo<T, TArg>(SceneObject go, TArg arg, Action<T, TArg> call) where T : class
    {
        if (!EngineObject.Alive(go) || !go.IsShownInTree) return;
        var buffers = _buffers ??= new List<List<Component>>();
        if (_depth == buffers.Count) buffers.Add(new List<Component>(8));
        var buffer = buffers[_depth++];
        try
        {
            buffer.AddRange(go.components);
            foreach (var c in buffer)
            {
                if (c is not T t || !IsLive(c)) continue;
                try { call(t, arg); }
                catch (Exception e) { Log.Exception(e); }
            }
        }
        finally
        {
            buffer.Clear();
            _depth--;
        }
    }

    internal static bool IsLive(Component c) => c is SwitchableComponent b ? b.IsLive : !c.IsDestroyed && c.Owner.IsShownInTree;
}
