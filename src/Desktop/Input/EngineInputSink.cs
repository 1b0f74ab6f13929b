/*
 * Passes each input call straight to one world's input system, keeping a copy of the pointer,
 * wheel and back values but none of keys or pad buttons.
 */
namespace Desktop.Input;

/// <summary>Feeds a world's input system from the window. The last values fed are kept for tests.</summary>
public sealed class EngineInputSink : IInputSink
{
    /// <summary>
    /// Names must match, case included, those KeyReader sends; both of its Enter keys arrive as
    /// "enter".
    /// </summary>
    private static readonly Dictionary<string, Key> Keys = new()
    {
        ["space"] = Engine.Key.Space, ["enter"] = Engine.Key.Return, ["left"] = Engine.Key.LeftArrow, ["right"] = Engine.Key.RightArrow,
        ["up"] = Engine.Key.UpArrow, ["down"] = Engine.Key.DownArrow, ["backspace"] = Engine.Key.Backspace, ["tab"] = Engine.Key.Tab,
        ["shift"] = Engine.Key.LeftShift, ["rightshift"] = Engine.Key.RightShift,
    };

    private readonly InputSystem _input;

    public Vector2 LastPointer { get; private set; }
    public bool LastDown { get; private set; }
    public bool LastBack { get; private set; }
    /// <summary>The last turn of the wheel fed (not 0).</summary>
    public float LastWheel { get; private set; }

    /// <summary>
    /// The input system is taken once, so feeding another world needs another sink.
    /// </summary>
    public EngineInputSink(World world) => _input = world.Input;

    public void Pointer(Vector2 designPixels, bool down)
    {
        LastPointer = designPixels;
        LastDown = down;
        _input.SetPointer(designPixels, down);
    }

    public void Key(string name, bool down)
    {
        // A name missing from the table is dropped without an error.
        if (Keys.TryGetValue(name, out var key)) _input.SetKey(key, down);
    }

    public void Pad(PadButton button, bool down) => _input.SetPadButton(button, down);

    public void Wheel(float notches)
    {
        // Turns of 1, 0, 0 leave LastWheel at 1, though the zeros still reach AddWheel.
        if (notches != 0) LastWheel = notches;
        _input.AddWheel(notches);
    }

    public void Back(bool down)
    {
        LastBack = down;
        _input.SetBackKey(down);
    }
}
