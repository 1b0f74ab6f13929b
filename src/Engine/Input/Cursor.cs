namespace Engine;

/// <summary>The system pointer of the current world; the window shows or hides it.</summary>
public static class Cursor
{
    public static bool Visible
    {
        get => World.Current.Input.CursorVisible;
        set => World.Current.Input.CursorVisible = value;
    }
}
