using Raylib_cs;

namespace Desktop.Input;

/// <summary>
/// Reads the pointer from Raylib: on a touch screen the first finger down (<see cref="FirstFinger"/>: the others are
/// ignored), otherwise the mouse and its left button; either way through the <see cref="PointerGate"/>, which keeps
/// the bars beside the picture out of play.
/// </summary>
internal sealed class PointerReader
{
    /// <summary>The most fingers read in a frame.</summary>
    public const int MaxFingers = 10;

    private readonly Touch[] _fingers = new Touch[MaxFingers];
    private readonly FirstFinger _first = new();
    private readonly PointerGate _gate = new();

    public void Forward(IInputSink sink, in Letterbox screen)
    {
        int n = Math.Clamp(Raylib.GetTouchPointCount(), 0, MaxFingers);
        for (int i = 0; i < n; i++)
            _fingers[i] = new Touch { FingerId = Raylib.GetTouchPointId(i), Position = screen.ToDesign(Raylib.GetTouchPosition(i)) };
        var (at, down, reports) = _first.Read(_fingers.AsSpan(0, n));
        if (!reports)
        {
            at = screen.ToDesign(Raylib.GetMousePosition());
            down = Raylib.IsMouseButtonDown(MouseButton.Left);
        }
        var (pointer, held) = _gate.Filter(at, screen.OnPicture(at), down);
        sink.Pointer(pointer, held);
    }
}
