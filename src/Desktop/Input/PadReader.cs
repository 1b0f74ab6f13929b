using Raylib_cs;

namespace Desktop.Input;

/// <summary>
/// Reads the first gamepad from Raylib: its south and east face buttons, and the d-pad with the left stick folded
/// into it (a direction is held while either holds it). Passes on only the changes.
/// </summary>
internal sealed class PadReader
{
    /// <summary>How far the stick must lean to hold a direction, and how far back it must come to let go of it.</summary>
    public const float Lean = 0.5f, LetGo = 0.3f;

    private const int Pad = 0;
    private readonly bool[] _sent = new bool[(int)PadButton.Right + 1];
    private StickDirections _stick;

    public void Forward(IInputSink sink)
    {
        if (!Raylib.IsGamepadAvailable(Pad))
        {
            for (int b = 0; b < _sent.Length; b++) Send(sink, (PadButton)b, false);
            _stick = default;
            return;
        }
        _stick = _stick.Lean(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        Send(sink, PadButton.South, Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceDown));
        Send(sink, PadButton.East, Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceRight));
        Send(sink, PadButton.Up, Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceUp) || _stick.Up);
        Send(sink, PadButton.Down, Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceDown) || _stick.Down);
        Send(sink, PadButton.Left, Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceLeft) || _stick.Left);
        Send(sink, PadButton.Right, Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceRight) || _stick.Right);
    }

    private void Send(IInputSink sink, PadButton button, bool down)
    {
        if (_sent[(int)button] == down) return;
        _sent[(int)button] = down;
        sink.Pad(button, down);
    }
}

/// <summary>
/// The directions a stick holds (x to the right, y downwards, as Raylib reads them): one is taken when the stick
/// leans past <see cref="PadReader.Lean"/> that way and let go when it comes back within <see cref="PadReader.LetGo"/>,
/// so a stick resting near the edge does not flicker.
/// </summary>
public readonly record struct StickDirections(bool Up, bool Down, bool Left, bool Right)
{
    public StickDirections Lean(float x, float y) => new(
        Hold(Up, -y), Hold(Down, y), Hold(Left, -x), Hold(Right, x));

    private static bool Hold(bool held, float towards) => held ? towards > PadReader.LetGo : towards > PadReader.Lean;
}
