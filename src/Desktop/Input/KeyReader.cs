using Raylib_cs;

namespace Desktop.Input;

/// <summary>Reads the keys the game may use from Raylib, and the full-screen shortcuts.</summary>
internal sealed class KeyReader
{
    private static readonly (KeyboardKey key, string name)[] Forwarded =
    {
        (KeyboardKey.Space, "space"), (KeyboardKey.Enter, "enter"), (KeyboardKey.KpEnter, "enter"),
        (KeyboardKey.Left, "left"), (KeyboardKey.Right, "right"), (KeyboardKey.Up, "up"), (KeyboardKey.Down, "down"),
        (KeyboardKey.Backspace, "backspace"), (KeyboardKey.Tab, "tab"),
        (KeyboardKey.LeftShift, "shift"), (KeyboardKey.RightShift, "rightshift"),
    };

    private bool _altEnter;

    /// <summary>True on F11, or Enter while Alt is held (that Enter is then not passed on).</summary>
    public bool FullscreenPressed()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        _altEnter = alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter));
        return Raylib.IsKeyPressed(KeyboardKey.F11) || _altEnter;
    }

    public void Forward(IInputSink sink)
    {
        foreach (var (key, name) in Forwarded)
        {
            if (_altEnter && name == "enter") continue;
            if (Raylib.IsKeyPressed(key)) sink.Key(name, true);
            else if (Raylib.IsKeyReleased(key)) sink.Key(name, false);
        }
    }
}
