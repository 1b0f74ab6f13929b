namespace Desktop.Input;

/// <summary>
/// Keeps the bars beside the picture out of play: a press that begins on a bar is not a press at all (it would
/// reach objects parked just off the picture), and while no press is held the pointer over a bar is nowhere.
/// A press that begins on the picture stays a press wherever it moves, so a drag can cross a bar and end there.
/// </summary>
public sealed class PointerGate
{
    /// <summary>Where the pointer is reported while it is over a bar: far from anything in any scene.</summary>
    public static readonly Vector2 Nowhere = new(-1e6f, -1e6f);

    private bool _held;
    private bool _refused;

    /// <summary>The pointer as the game should see it this frame.</summary>
    /// <param name="design">Where the pointer is, in design pixels.</param>
    /// <param name="onPicture">Whether that point is on the drawn picture.</param>
    /// <param name="buttonDown">Whether the button is down.</param>
    public (Vector2 at, bool down) Filter(Vector2 design, bool onPicture, bool buttonDown)
    {
        if (!buttonDown)
        {
            bool ending = _held;
            _held = _refused = false;
            return (onPicture || ending ? design : Nowhere, false);
        }
        if (_held) return (design, true);
        if (_refused || !onPicture)
        {
            _refused = true;
            return (Nowhere, false);
        }
        _held = true;
        return (design, true);
    }
}
