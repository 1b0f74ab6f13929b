namespace Desktop.Input;

/// <summary>Where the window's input goes each frame. Positions are design pixels, origin bottom-left, y up.</summary>
public interface IInputSink
{
    /// <summary>The pointer (mouse) position and whether its main button is held, once per frame.</summary>
    void Pointer(Vector2 designPixels, bool down);
    /// <summary>A key other than the back key changed state (names like "space", "enter", "left").</summary>
    void Key(string name, bool down);
    /// <summary>A gamepad button (the d-pad with the left stick in it) changed state.</summary>
    void Pad(PadButton button, bool down);
    /// <summary>The mouse wheel's turn since the last frame, in notches (positive away from the user), once per frame.</summary>
    void Wheel(float notches);
    /// <summary>Whether the back key (Escape) is held, once per frame.</summary>
    void Back(bool down);
}
