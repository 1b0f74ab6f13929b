namespace Engine;

// The gamepad: its buttons are kept as keys are; its east button is also the back key.
public sealed partial class InputSystem
{
    private const int PadCount = (int)PadButton.Right + 1;

    private readonly bool[] _pad = new bool[PadCount];
    private readonly bool[] _framePad = new bool[PadCount];
    private readonly int[] _padPressFrame = new int[PadCount];
    private readonly int[] _padReleaseFrame = new int[PadCount];
    private bool _escapeKey;

    /// <summary>Reports a gamepad button as held or not.</summary>
    public void SetPadButton(PadButton button, bool down)
    {
        int b = (int)button;
        if (b < 0 || b >= PadCount || _pad[b] == down) return;
        _pad[b] = down;
        if (down) _padPressFrame[b] = _anyKeyFrame = _frame + 1;
        else _padReleaseFrame[b] = _frame + 1;
        if (button == PadButton.East) FeedBack();
    }

    /// <summary>The back key is held while Escape or the gamepad's east button is.</summary>
    private void FeedBack() => SetKeyState(Key.Escape, _escapeKey || _pad[(int)PadButton.East]);

    internal bool GetPad(PadButton button) => (uint)button < PadCount && _framePad[(int)button];

    internal bool GetPadDown(PadButton button) => (uint)button < PadCount && _frame > 0 && _padPressFrame[(int)button] == _frame;

    internal bool GetPadUp(PadButton button) => (uint)button < PadCount && _frame > 0 && _padReleaseFrame[(int)button] == _frame;

    private void TakePadState() => Array.Copy(_pad, _framePad, PadCount);

    private void ReleasePad()
    {
        for (int b = 0; b < PadCount; b++) SetPadButton((PadButton)b, false);
    }
}
