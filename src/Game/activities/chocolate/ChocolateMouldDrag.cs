namespace Game.Activities.Chocolate;

/// <summary>The chocolate mould's drag: letting go also brings the system pointer back.</summary>
public sealed class ChocolateMouldDrag : Drag
{
    protected override void Releasing() => Cursor.Visible = true;
}
