namespace Game.Activities.Chocolate;

/// <summary>The candy mould's drag: letting go also brings the system pointer back.</summary>
public sealed class CandyMouldDrag : Drag
{
    protected override void Releasing() => Cursor.Visible = true;
}
