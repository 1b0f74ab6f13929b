namespace Engine;

/// <summary>
/// Pointer, touch and key state of the current frame, for game code. The state is taken once per frame
/// (before sequences and updates), so every reader in a frame sees the same values. The pointer is
/// button 0 and touch 0; positions are design pixels, origin bottom-left, y up.
/// </summary>
public static class PlayerInput
{
    private static InputSystem S => World.Current.Input;

    /// <summary>The pointer's position (z is 0).</summary>
    public static Vector3 PointerPosition => new(S.FramePointer, 0);

    /// <summary>True in the frame the pointer went down (only button 0 exists).</summary>
    public static bool PointerWentDown(int button) => button == 0 && S.PressedThisFrame;
    public static bool PointerHeld(int button) => button == 0 && S.FrameHeld;
    public static bool PointerWentUp(int button) => button == 0 && S.ReleasedThisFrame;

    /// <summary>
    /// True in the frame the pointer went down on the world: no interface element took the press (a button, a
    /// panel or the veil behind a popup keeps it from whatever plays under them).
    /// </summary>
    public static bool PointerWentDownOnWorld => S.PressedThisFrame && !S.LastPressOnInterface;

    /// <summary>The mouse wheel's turn in this frame, in notches: positive away from the user (scroll up), 0 when still.</summary>
    public static float WheelTurn => S.FrameWheel;

    /// <summary>1 while the pointer is held and in the frame it is lifted, else 0.</summary>
    public static int TouchCount => S.FrameHeld || S.ReleasedThisFrame || S.PressedThisFrame ? 1 : 0;

    /// <summary>The touch at <paramref name="index"/>; only index 0 exists, and only while <see cref="TouchCount"/> is 1.</summary>
    public static Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index), "Index out of bounds.");
        return S.PrimaryTouch;
    }

    /// <summary>True when the primary touch (or the pointer button) went down this frame.</summary>
    public static bool PrimaryTouchBeganThisFrame => S.PressedThisFrame;

    public static bool KeyWentDown(Key key) => S.GetKeyDown(key);
    public static bool KeyHeld(Key key) => S.GetKey(key);
    public static bool KeyWentUp(Key key) => S.GetKeyUp(key);

    /// <summary>True in the frame the gamepad button went down.</summary>
    public static bool PadWentDown(PadButton button) => S.GetPadDown(button);
    public static bool PadHeld(PadButton button) => S.GetPad(button);
    public static bool PadWentUp(PadButton button) => S.GetPadUp(button);

    /// <summary>The object a tap picked up and the pointer carries now, or null.</summary>
    public static SceneObject? Carried => S.Carried;

    /// <summary>True in a frame in which any key, gamepad button or the pointer went down.</summary>
    public static bool AnyKeyWentDown => S.AnyKeyDown;
}
