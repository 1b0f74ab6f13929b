namespace Engine;

/// <summary>
/// Pointer and key state fed by the host, and the routing of pointer presses.
/// The host reports the state whenever it reads it (usually once per frame, before <see cref="World.Step"/>)
/// through <see cref="SetPointer"/>, <see cref="SetKey"/>, <see cref="SetBackKey"/>, <see cref="SetPadButton"/> and <see cref="AddWheel"/>; every change of the
/// pointer button is kept, so a press and release between two frames are both seen. Each press has a frame of its
/// own: when several land between two frames (quick taps in one long frame), a frame takes one press and its
/// release, and a press that follows waits for the next frame, so game code reading the frame's state sees every
/// press go down and come up in order. <see cref="Process"/>
/// (once per frame, after Start and before sequences) takes the state for the frame and routes the pointer:
/// <list type="number">
/// <item>A press first tries interface elements of screen-space canvases (higher sortingOrder first; within a
/// canvas later siblings and children are on top): an active, enabled <see cref="ScreenGraphic"/> with
/// <see cref="ScreenGraphic.TakesTouches"/> whose rect contains the point. The press goes to the nearest object, from
/// the hit element up through its parents, with a pointer handler (OnPointerDown); then OnDrag on moves, OnPointerUp
/// on release wherever it is, OnPointerClick when released over the same handler. A hit element without any handler
/// still takes the press, so the world behind it gets nothing.</item>
/// <item>Otherwise the world: the front-most collider (2D or 3D, triggers too) under the point through
/// <see cref="Camera.Main"/> (see <see cref="PhysicsWorld"/> for the order). Its object's components get OnPressed,
/// then OnDragged every later frame while held, OnReleased on release (wherever the pointer is) and
/// OnTapped when released over the same collider.</item>
/// </list>
/// Components destroyed or switched off while the pointer is held get nothing more; if the pressed object is
/// destroyed the press goes nowhere. A tap on an object with an <see cref="ICarriable"/> in hand picks it up
/// instead of releasing it: it is carried, as if still pressed, until the next press lets it go (see
/// InputSystem.Carry.cs).
/// </summary>
public sealed partial class InputSystem
{
    private const int KeyCount = (int)Key.Mouse2 + 1;

    private readonly World _world;

    // Fed by the host.
    private Vector2 _pointer;
    private bool _pointerDown;
    private readonly List<(bool down, Vector2 at)> _transitions = new();
    private readonly bool[] _keys = new bool[KeyCount];
    private readonly int[] _keyPressFrame = new int[KeyCount];
    private readonly int[] _keyReleaseFrame = new int[KeyCount];
    private int _anyKeyFrame;
    private float _wheel;

    // Taken at Process for the frame.
    private int _frame;
    private readonly bool[] _frameKeys = new bool[KeyCount];
    private Vector2 _framePointer, _previousPointer;
    private bool _frameHeld;
    private int _pressFrame, _releaseFrame;
    private float _frameWheel;

    internal InputSystem(World world) => _world = world;

    /// <summary>Whether the system pointer is shown; the window reads it.</summary>
    public bool CursorVisible { get; set; } = true;

    /// <summary>Reports the pointer: position in design pixels (origin bottom-left, y up) and whether it is pressed.</summary>
    public void SetPointer(Vector2 screenPixels, bool down)
    {
        // While the focus ring is shown the pointer is where the ring puts it, until the host's pointer moves or presses.
        if (!HostTakesPointer(screenPixels, down)) return;
        _pointer = screenPixels;
        if (down == _pointerDown) return;
        _pointerDown = down;
        _transitions.Add((down, screenPixels));
    }

    /// <summary>Reports a key as held or not.</summary>
    public void SetKey(Key key, bool down)
    {
        if (key == Key.Escape)
        {
            _escapeKey = down;
            FeedBack();
            return;
        }
        SetKeyState(key, down);
    }

    private void SetKeyState(Key key, bool down)
    {
        int k = (int)key;
        if (k <= 0 || k >= KeyCount || key == Key.Mouse0 || _keys[k] == down) return;
        _keys[k] = down;
        if (down) _keyPressFrame[k] = _anyKeyFrame = _frame + 1;
        else _keyReleaseFrame[k] = _frame + 1;
    }

    /// <summary>
    /// Reports a turn of the mouse wheel (or a touchpad's scroll) since the last report, in notches: positive away
    /// from the user (the page goes up), negative towards. Turns between two frames add up; the next frame has them.
    /// </summary>
    public void AddWheel(float notches)
    {
        if (float.IsFinite(notches)) _wheel += notches;
    }

    /// <summary>Reports the phone's back key (the same as <see cref="Key.Escape"/>; the gamepad's east button is one too).</summary>
    public void SetBackKey(bool down) => SetKey(Key.Escape, down);

    /// <summary>Lets go of the pointer and every key (when the window loses focus).</summary>
    public void ReleaseAll()
    {
        SetPointer(_pointer, false);
        for (int k = 1; k < KeyCount; k++) SetKey((Key)k, false);
        ReleasePad();
    }

    internal Vector2 FramePointer => _framePointer;
    internal bool FrameHeld => _frameHeld;
    internal bool PressedThisFrame => _frame > 0 && _pressFrame == _frame;
    internal bool ReleasedThisFrame => _frame > 0 && _releaseFrame == _frame;
    internal bool AnyKeyDown => _frame > 0 && _anyKeyFrame == _frame;
    internal float FrameWheel => _frameWheel;

    internal Touch PrimaryTouch => new()
    {
        FingerId = 0,
        Position = _framePointer,
        Delta = _framePointer - _previousPointer,
        TapCount = 1,
        Phase = PressedThisFrame ? TouchPhase.Began
            : !_frameHeld ? TouchPhase.Ended
            : _framePointer != _previousPointer ? TouchPhase.Moved
            : TouchPhase.Stationary,
    };

    internal bool GetKey(Key key)
    {
        if (key == Key.Mouse0) return _frameHeld;
        int k = (int)key;
        return k > 0 && k < KeyCount && _frameKeys[k];
    }

    internal bool GetKeyDown(Key key)
    {
        if (key == Key.Mouse0) return PressedThisFrame;
        int k = (int)key;
        return k > 0 && k < KeyCount && _frame > 0 && _keyPressFrame[k] == _frame;
    }

    internal bool GetKeyUp(Key key)
    {
        if (key == Key.Mouse0) return ReleasedThisFrame;
        int k = (int)key;
        return k > 0 && k < KeyCount && _frame > 0 && _keyReleaseFrame[k] == _frame;
    }

    /// <summary>Takes the reported state for this frame and sends the pointer events.</summary>
    internal void Process()
    {
        _frame++;
        _previousPointer = _framePointer;
        Array.Copy(_keys, _frameKeys, KeyCount);
        _frameWheel = _wheel;
        _wheel = 0;
        TakePadState();
        SteerFocus();
        // Handlers may report new state; what they add waits for the next frame. A press is taken only as the
        // frame's first change, so a frame has at most one press, after the release of the one before.
        int reported = _transitions.Count, n = 0;
        while (n < reported && (n == 0 || !_transitions[n].down))
        {
            var (down, at) = _transitions[n++];
            _framePointer = at;
            if (down) { _pressFrame = _anyKeyFrame = _frame; BeginPress(at); }
            else { _releaseFrame = _frame; EndPress(at); }
        }
        _transitions.RemoveRange(0, n);
        // A press left for the next frame: this frame ends released, where its last change left the pointer.
        if (n < reported) _frameHeld = false;
        else
        {
            _framePointer = _pointer;
            _frameHeld = _pointerDown;
        }
        if (_frameHeld && _pressFrame != _frame) Hold(_framePointer);
        else if (!_frameHeld) CarryAlong();
    }
}
