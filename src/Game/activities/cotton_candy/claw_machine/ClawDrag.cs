namespace Game.Activities.CottonCandy.ClawMachine;

/// <summary>
/// The claw's drag: the claw follows the finger, but only inside the machine (the rectangle below, world
/// units), and goes back where it was picked up when the finger lifts. A catch takes this component away;
/// the basket gives the claw a new one.
/// </summary>
public sealed class ClawDrag : Drag
{
    public float MaxX = 2.01f, MinX = -1.92f, MaxY = 2.84f, MinY = 0f;

    protected override void OnDragged()
    {
        base.OnDragged();
        HoldInside();
    }

    protected override void OnReleased()
    {
        base.OnReleased();
        HoldInside();
    }

    /// <summary>Keeps the claw in the machine, tested in this order: top, bottom, right, left.</summary>
    private void HoldInside()
    {
        var p = Transform.Position;
        if (p.Y > MaxY) Transform.Position = new Vector3(p.X, MaxY, 0);
        else if (p.Y < MinY) Transform.Position = new Vector3(p.X, MinY, 0);
        p = Transform.Position;
        if (p.X > MaxX) Transform.Position = new Vector3(MaxX, p.Y, 0);
        else if (p.X < MinX) Transform.Position = new Vector3(MinX, p.Y, 0);
    }
}
