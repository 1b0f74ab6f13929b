namespace Engine;

/// <summary>
/// Pointer, touch and key state of the current frame, for game code. The state is taken once per frame
/// (before sequences and updates), so every reader in a frame sees the same values. The pointer is
/// button 0 and touch 0; positions are design pixels, origin bottom-left, y up.
/// </summary>
public static class Input
{
    private static InputSystem S => World.Current.Input;

    /// <summary>The pointer's position (z is 0).</summary>
    public static Vector3 mousePosition => new(S.FramePointer, 0);

    /// <summary>True in the frame the pointer went down (only button 0 exists).</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && S.PressedThisFrame;
    public static bool GetMouseButton(int button) => button == 0 && S.FrameHeld;
    public static bool GetMouseButtonUp(int button) => button == 0 && S.ReleasedThisFrame;

    /// <summary>1 while the pointer is held and in the frame it is lifted, else 0.</summary>
    public static int touchCount => S.FrameHeld || S.ReleasedThisFrame || S.PressedThisFrame ? 1 : 0;

    /// <summary>The touch at <paramref name="index"/>; only index 0 exists, and only while <see cref="touchCount"/> is 1.</summary>
    public static Touch GetTouch(int index)
    {
        if (index != 0 || touchCount == 0) throw new ArgumentOutOfRangeException(nameof(index), "Index out of bounds.");
        return S.PrimaryTouch;
    }

    /// <summary>True when the primary touch (or the pointer button) went down this frame.</summary>
    public static bool PrimaryTouchBeganThisFrame => S.PressedThisFrame;

    public static bool GetKeyDown(KeyCode key) => S.GetKeyDown(key);
    public static bool GetKey(KeyCode key) => S.GetKey(key);
    public static bool GetKeyUp(KeyCode key) => S.GetKeyUp(key);

    /// <summary>True in a frame in which any key or the pointer went down.</summary>
    public static bool anyKeyDown => S.AnyKeyDown;
}
