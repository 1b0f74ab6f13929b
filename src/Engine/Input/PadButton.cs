namespace Engine;

/// <summary>
/// Buttons of a gamepad the host can report. The directions are the d-pad (the host folds the left stick into
/// them); <see cref="South"/> is the press button, <see cref="East"/> the back key.
/// </summary>
public enum PadButton
{
    South,
    East,
    Up,
    Down,
    Left,
    Right,
}
