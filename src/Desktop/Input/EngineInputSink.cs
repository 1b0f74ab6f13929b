using System.Reflection;

namespace Desktop.Input;

/// <summary>
/// Feeds a world's <see cref="InputSystem"/>. Its feeding methods (<c>SetPointer(Vector2, bool)</c>,
/// <c>SetBackKey(bool)</c>, <c>SetKey(string, bool)</c>) are bound by name when the world is given, so this
/// works with whichever of them the input system has; a missing one is skipped. This is the one place
/// to change when the input system's feeding API settles. The last values fed are kept for tests.
/// </summary>
public sealed class EngineInputSink : IInputSink
{
    private readonly Action<Vector2, bool>? _pointer;
    private readonly Action<bool>? _back;
    private readonly Action<string, bool>? _key;

    public Vector2 LastPointer { get; private set; }
    public bool LastDown { get; private set; }
    public bool LastBack { get; private set; }
    /// <summary>Which feeding methods were found.</summary>
    public bool FeedsPointer => _pointer is not null;
    public bool FeedsBack => _back is not null;
    public bool FeedsKeys => _key is not null;

    public EngineInputSink(World world)
    {
        var input = world.Input;
        _pointer = Bind<Action<Vector2, bool>>(input, "SetPointer", typeof(Vector2), typeof(bool));
        _back = Bind<Action<bool>>(input, "SetBackKey", typeof(bool));
        _key = Bind<Action<string, bool>>(input, "SetKey", typeof(string), typeof(bool));
    }

    private static T? Bind<T>(object target, string name, params Type[] args) where T : Delegate
    {
        var m = target.GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.Public, null, args, null);
        return m is null || m.ReturnType != typeof(void) ? null : (T)Delegate.CreateDelegate(typeof(T), target, m);
    }

    public void Pointer(Vector2 designPixels, bool down)
    {
        LastPointer = designPixels;
        LastDown = down;
        _pointer?.Invoke(designPixels, down);
    }

    public void Key(string name, bool down) => _key?.Invoke(name, down);

    public void Back(bool down)
    {
        LastBack = down;
        _back?.Invoke(down);
    }
}
