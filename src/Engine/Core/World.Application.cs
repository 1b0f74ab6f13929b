using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

// The app going to the background and coming back, as the host window reports it.
public sealed partial class World
{
    private static readonly ConcurrentDictionary<Type, MethodInfo?> PauseHandlers = new();

    /// <summary>True while the host says the app is in the background (its window lost focus).</summary>
    public bool AppPaused { get; private set; }

    /// <summary>Raised with true when the app goes to the background and false when it comes back.</summary>
    public event Action<bool>? AppPauseChanged;

    /// <summary>
    /// Called by the host when the app goes to the background or comes back. On a change, raises
    /// <see cref="AppPauseChanged"/> and calls <c>OnAppPaused(bool)</c> on every component
    /// of every active object that has one.
    /// </summary>
    public void SetAppPaused(bool paused)
    {
        if (paused == AppPaused) return;
        AppPaused = paused;
        _current = this;
        AppPauseChanged?.Invoke(paused);
        var args = new object[] { paused };
        foreach (var go in _objects.ToArray())
        {
            if (go.IsDestroyed || !go.IsShownInTree) continue;
            foreach (var c in go.components.ToArray())
            {
                if (c.IsDestroyed) continue;
                var m = PauseHandlers.GetOrAdd(c.GetType(), static t =>
                    t.GetMethod("OnAppPaused", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, new[] { typeof(bool) }, null));
                if (m is null) continue;
                try { m.Invoke(c, args); }
                catch (TargetInvocationException e) { Log.Exception(e.InnerException ?? e); }
            }
        }
    }
}
