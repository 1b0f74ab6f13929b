namespace Engine;

/// <summary>
/// A touch screen's fingers made one pointer: the first finger to touch the screen (the first listed, when several
/// land in the same frame) is the pointer, pressing, moving and letting go as the mouse's button does, so taps, drags
/// and carries are the same. A finger that lands while it is down is ignored for as long as it stays down, even after
/// the first one lifts: a hand resting on the screen does not press where it rests, and nothing is pressed midway
/// through a gesture. Once every finger is up, the next one is the pointer. A lifted finger leaves the pointer where
/// it was lifted: a touch screen has no hover, and nothing in the game needs one.
/// </summary>
public sealed class FirstFinger
{
    private int _finger = -1;
    private bool _othersLeft;
    private Vector2 _at;

    /// <summary>Whether a finger is the pointer now, or fingers left over from it are still down.</summary>
    public bool Active => _finger >= 0 || _othersLeft;

    /// <summary>
    /// Reads this frame's fingers (each one's <see cref="Touch.FingerId"/> and <see cref="Touch.Position"/>; the phases
    /// are not read). Returns the pointer they make; <c>reports</c> is false when no finger has anything to say (none
    /// down and none lifted), so that a mouse may be the pointer then.
    /// </summary>
    public (Vector2 at, bool down, bool reports) Read(ReadOnlySpan<Touch> fingers)
    {
        if (_finger >= 0)
        {
            foreach (var f in fingers)
            {
                if (f.FingerId != _finger) continue;
                _at = f.Position;
                return (_at, true, true);
            }
            // The pointer's finger lifted: it lets go where it was last, and the others wait to lift.
            _finger = -1;
            _othersLeft = fingers.Length > 0;
            return (_at, false, true);
        }
        if (_othersLeft)
        {
            if (fingers.Length == 0) _othersLeft = false;
            return (_at, false, true);
        }
        if (fingers.Length == 0) return (_at, false, false);
        _finger = fingers[0].FingerId;
        _at = fingers[0].Position;
        return (_at, true, true);
    }
}
