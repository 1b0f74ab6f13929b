namespace Game;

/// <summary>The candy mould's drag: letting go also brings the system pointer back.</summary>
public sealed class Drag_Candy_Mold : Drag
{
    protected override void Releasing() => Cursor.Visible = true;
}
