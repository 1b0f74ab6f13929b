namespace Game.Activities.CottonCandy.ClawMachine;

/// <summary>
/// The claw's drag: the claw follows the finger, but only inside the machine (the rectangle below, world
/// units), and goes back where it was picked up when the finger lifts. A catch takes this component away;
/// the basket gives the claw a new one.
/// </summary>
public sealed class ClawDrag : Drag
{
    private float maxX = 2.01f, minX = -1.92f, maxY = 2.84f, minY = 0f;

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
        if (p.Y > maxY) Transform.Position = new Vector3(p.X, maxY, 0);
        else if (p.Y < minY) Transform.Position = new Vector3(p.X, minY, 0);
        p = Transform.Position;
        if (p.X > maxX) Transform.Position = new Vector3(maxX, p.Y, 0);
        else if (p.X < minX) Transform.Position = new Vector3(minX, p.Y, 0);
    }
}
