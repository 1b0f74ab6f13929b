namespace Engine;

// A touch screen: the first finger down is the pointer, and the others are ignored (see FirstFinger).
public sealed partial class InputSystem
{
    private readonly FirstFinger _fingers = new();

    /// <summary>
    /// Reports the fingers on a touch screen, once per frame (design pixels): the first finger down is the pointer,
    /// as <see cref="SetPointer"/> would report it; with no finger down and none just lifted nothing is reported.
    /// </summary>
    public void SetTouches(ReadOnlySpan<Touch> fingers)
    {
        var (at, down, reports) = _fingers.Read(fingers);
        if (reports) SetPointer(at, down);
    }
}
